using System.Net;
using Newtonsoft.Json;

namespace Corvel;

/// <summary>The token set, held in memory and stored encrypted.</summary>
public sealed class Session(
    IHTTPService httpService, SessionSettings sessionSettings, ConfigurationManager configurationManager, TovoIdSettings tovoidSettings,
    ISettingsStorage settingsStorage) : ISession
{
    private AuthenticationModel? _authenticationModel = Load(settingsStorage.GetString(sessionSettings.authDataStorageKey));

    public string AccessToken => _authenticationModel?.AccessToken ?? "";

    public bool HasActiveSession() => _authenticationModel is not null;

    public void SetAuthData(AuthenticationModel tokens)
    {
        settingsStorage.SetString(sessionSettings.authDataStorageKey, ProtectedText.Protect(Requests.ToJson(tokens)));
        _authenticationModel = tokens;
        httpService.ForgetAuthenticatedResponses();
    }

    public void Clear()
    {
        _authenticationModel = null;
        settingsStorage.DeleteKey(sessionSettings.authDataStorageKey);
        httpService.ForgetAuthenticatedResponses();
    }

    public Promise Refresh()
    {
        if (_authenticationModel is not { } held)
        {
            return Promise.Rejected(new TOVOIDAuthenticationException("There is no session to refresh"));
        }

        // A reply that comes after a sign-out or another sign-in changes nothing, whatever it says.
        return Requests.Attempt(() => RequestRenewal(held))
            .Then(response =>
            {
                if (ReferenceEquals(_authenticationModel, held))
                {
                    AuthenticationModel renewed = AuthenticationModel.ParseAnswer(response.Text);
                    if (!string.IsNullOrEmpty(renewed.IDToken))
                    {
                        IdToken.ValidateRenewal(renewed.IDToken, configurationManager, IdToken.SubjectOf(held.IDToken));
                    }

                    SetAuthData(renewed.KeepingTokensOf(held));
                    DebugLog.Debug("Auth data was set");
                }
            })
            .Catch(error =>
            {
                if (!ReferenceEquals(_authenticationModel, held))
                {
                    return Promise.Resolved();
                }

                DebugLog.Debug("Clearing session...");
                Clear();
                return Promise.Rejected(error);
            });
    }

    public Promise Revoke()
    {
        if (configurationManager.openIDConfiguration?.RevocationEndpoint is not { } endpoint
            || _authenticationModel?.RefreshToken is not { Length: > 0 } refreshToken)
        {
            return Promise.Resolved();
        }

        // RFC 7009, for a client without a secret.
        string body = $"token={WebUtility.UrlEncode(refreshToken)}&token_type_hint=refresh_token"
            + $"&client_id={WebUtility.UrlEncode(configurationManager.applicationConfiguration.Clientid)}";
        return Requests.Attempt(() =>
                httpService.Post(endpoint, body, headers: new() { ["Content-Type"] = Requests.FormType }, followRedirects: false))
            .IgnoreBody()
            .Catch(_ => DebugLog.Info("The provider did not revoke the session"));
    }

    private static AuthenticationModel? Load(string stored)
    {
        try
        {
            return stored.Length == 0 ? null : AuthenticationModel.Parse(ProtectedText.Unprotect(stored) ?? stored);
        }
        catch (JsonException)
        {
            DebugLog.Warning("The stored session cannot be read and is ignored.");
            return null;
        }
    }

    private Promise<HTTPResponse> RequestRenewal(AuthenticationModel held) => httpService.Post(
        configurationManager.openIDConfiguration!.TokenEndpoint!,
        $"client_id={configurationManager.applicationConfiguration.Clientid}&grant_type=refresh_token"
        + $"&refresh_token={WebUtility.UrlEncode(held.RefreshToken)}&scope={WebUtility.UrlEncode(tovoidSettings.scope)}",
        headers: new() { ["Content-Type"] = Requests.FormType },
        followRedirects: false);
}
