namespace Corvel;

/// <summary>Keeps the signed-in user's tokens.</summary>
public interface ISession
{
    /// <summary>Raised when a session that was stored has been taken up, after a start that had to go on before it could be read.</summary>
    event Action? StoredSessionTakenUp;

    /// <summary>Empty without a session.</summary>
    string AccessToken { get; }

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
