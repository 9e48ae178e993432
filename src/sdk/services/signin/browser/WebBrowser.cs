using System.Text.RegularExpressions;

namespace Corvel;

/// <summary>The phone's browser tab.</summary>
public static partial class WebBrowser
{
    /// <param name="opened">Runs on the frame thread with whether a browser took the page.</param>
    public static void Open(string url, Action<bool> opened)
    {
        DebugLog.Debug($"URL = {WithoutSecrets(url)}");
        Links.Open(url, opened);
    }

    /// <summary>Does nothing: the tab stays behind the app when the redirect brings the app back.</summary>
    public static void DismissNativeView()
    {
    }

    /// <summary>
    /// An address for the log: without its query, whose nonce, state or challenge would let a program that reads the log answer in
    /// the page's place, and without the one-time token in its fragment.
    /// </summary>
    internal static string WithoutSecrets(string url) => Secret().Replace(url, "");

    [GeneratedRegex("[?#&].*", RegexOptions.Singleline)]
    private static partial Regex Secret();
}
