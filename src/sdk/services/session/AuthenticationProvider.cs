namespace Corvel;

/// <summary>Keeps the user's level, stamps requests with the access token and renews the session once after a 401.</summary>
public sealed class AuthenticationProvider(ISession session, ISettingsStorage settingsStorage) : IAuthenticationProvider
{
    public const string AuthorizationLevelStorageKey = "TOVOIDAuthorizationLevel";

    private bool _refeshInProgress;

    public event Action? ReceivedUnauthorized;

    public int AuthorizationLevel { get; private set; }

    public void UpdateAuthentication(IUserProfile? profile)
    {
        if (profile is null)
        {
            AuthorizationLevel = session.HasActiveSession() ? settingsStorage.GetInt(AuthorizationLevelStorageKey) : 0;
            return;
        }

        AuthorizationLevel = (int)profile.AccountLevel;
        settingsStorage.SetInt(AuthorizationLevelStorageKey, AuthorizationLevel);
    }

    public void AddAuthentication(HTTPRequestConfig request) => (request.Headers ??= [])["Authorization"] = $"Bearer {session.AccessToken}";

    public Promise ValidateAuthenticationResponse(HTTPResponse response) => response.Status switch
    {
        401 when _refeshInProgress => Promise.Rejected(new InvalidOperationException("Refresh in progress")),
        401 => Renew(),
        >= 400 => Promise.Rejected(new InvalidOperationException("Request was unsuccessful")),
        _ => Promise.Resolved(),
    };

    private Promise Renew()
    {
        _refeshInProgress = true;
        return session.Refresh()
            .Finally(() => _refeshInProgress = false)
            .Catch(error =>
            {
                DebugLog.Debug("Refresh unsuccessful, notifying unauthorized");
                FailureWords.Report("The sign-in could not be renewed, so the user is signed out", error);
                ReceivedUnauthorized?.Invoke();
                return Promise.Rejected(error);
            });
    }
}
