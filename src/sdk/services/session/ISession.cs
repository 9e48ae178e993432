namespace Corvel;

/// <summary>Keeps the signed-in user's tokens.</summary>
public interface ISession
{
    /// <summary>Empty without a session.</summary>
    string AccessToken { get; }

    /// <summary>
    /// Runs <paramref name="then"/> once what was stored has been read, at once if it has been: with true when a stored session was
    /// taken up then, which it is not when this run has signed in or out before.
    /// </summary>
    void WhenStoredRead(Action<bool> then);

    /// <summary>Renews the tokens. Any failure clears the session.</summary>
    Promise Refresh();

    bool HasActiveSession();

    void Clear();

    /// <summary>Begins a session with a set that a sign-in has just brought.</summary>
    void SetAuthData(AuthenticationModel tokens);

    /// <summary>Whether the session held now is the one that began with this set, renewed or not.</summary>
    bool Holds(AuthenticationModel signedIn);

    /// <summary>
    /// Asks the provider to revoke the refresh token, where it names an address for that. Resolves whatever the answer, and keeps
    /// the tokens: the caller clears them.
    /// </summary>
    Promise Revoke();
}
