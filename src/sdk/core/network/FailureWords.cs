using TOVO.Core.Network;

namespace Corvel;

/// <summary>What a failed call means, in words for whoever reads the terminal, where the failure's own text is for developers.</summary>
public static class FailureWords
{
    /// <summary>The text of the rejection of a call that needs a signed-in user and finds none. Callers may match it.</summary>
    public const string SignedOut = "User is not loggedin!";

    /// <summary>
    /// Tells whoever reads the terminal what could not be done and why, in a sentence; the failure itself, with its type and trace, is
    /// for --debug.
    /// </summary>
    /// <param name="what">Such as "Your rewards could not be loaded".</param>
    /// <param name="developerLine">Written for --debug in place of the failure.</param>
    public static void Report(string what, Exception error, string? developerLine = null)
    {
        DebugLog.Debug(developerLine ?? error.ToString());
        DebugLog.Warning($"{what}: {Describe(error)}.");
    }

    /// <summary>Such as "the service could not be reached", to follow a colon.</summary>
    public static string Describe(Exception error) => error switch
    {
        { Message: SignedOut } => "nobody is signed in",
        CoreNetworkException { Response: { Status: 0, Error: "Request timeout" or "Connection timeout" } } => "the service took too long to answer",
        CoreNetworkException { Response.Status: 0 } => "the service could not be reached",
        CoreNetworkException { Response.Status: 401 or 403 } => "the service did not accept the sign-in",
        CoreNetworkException { Response.Status: >= 500 } => "the service had a problem",
        CoreNetworkException => "the service refused the request",
        Newtonsoft.Json.JsonException => "the service's answer could not be read",
        _ => "an unexpected error came up",
    };
}
