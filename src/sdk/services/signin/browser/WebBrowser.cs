using System.Text.RegularExpressions;

namespace Corvel;

/// <summary>The phone's browser tab.</summary>
public static partial class WebBrowser
{
    public static bool Open(string url)
    {
        DebugLog.Info($"URL = {WithoutSecrets(url)}");
        return Links.Open(url);
    }

    /// <summary>Does nothing: the tab stays behind the app when the redirect brings the app back.</summary>
    public static void DismissNativeView()
    {
    }

    /// <summary>An address for the log: without its one-time token, and without a challenge that is the verifier itself.</summary>
    internal static string WithoutSecrets(string url) => Secret().Replace(url, "");

    [GeneratedRegex("#.*|(?<=code_challenge_method=plain&code_challenge=)[^&]*")]
    private static partial Regex Secret();
}
