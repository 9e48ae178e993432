using System.Globalization;

namespace Tovo.Example;

/// <summary>Steps that several samples share.</summary>
internal static class SampleSteps
{
    /// <summary>The folder that the samples call the application's own. It and its parent are writable.</summary>
    public static string DataFolder => Path.Combine(AppRun.DataFolder, "samples");

    /// <summary>Runs the request at once for a signed-in user, and otherwise after a login.</summary>
    public static void WhenSignedIn(this ITOVOIDService account, Action request, Action<Exception> loginFailed, bool adult = false)
    {
        if (account.IsAuthenticated)
        {
            request();
        }
        else
        {
            account.Login(adult).Done(request, loginFailed);
        }
    }

    public static void Ignore(Exception _)
    {
    }

    public static void LogLoginFailed(Exception _) => DebugLog.Info("Signing in did not work.");

    /// <summary>A sample's own refusal is plain already; what a call met is said in plain words.</summary>
    public static void LogError(Exception error)
    {
        DebugLog.Debug(error.ToString());
        DebugLog.Error(Sentence(error));
    }

    /// <summary>What went wrong, as a sentence for the screen or the log, such as "The service could not be reached."</summary>
    public static string Sentence(Exception error)
    {
        if (error is InvalidOperationException { Message: not FailureWords.SignedOut })
        {
            return error.Message;
        }

        string words = FailureWords.Describe(error);
        return $"{char.ToUpperInvariant(words[0])}{words[1..]}.";
    }

    public static void LogGateResult(Result result) => DebugLog.Info(result switch
    {
        Result.IsParent => "User is parent",
        Result.IsChild => "User is child",
        _ => "The grown-up left the parental gate",
    });

    /// <summary>A count with the word that suits it, such as "1 project" or "2 projects".</summary>
    public static string Count(int count, string one, string many) => string.Create(CultureInfo.InvariantCulture, $"{count} {(count == 1 ? one : many)}");

    public static string DescribeSubmission(Score entry) => $"Registered Score: Score {entry.Value}. \nYour position: {entry.Position}";
}
