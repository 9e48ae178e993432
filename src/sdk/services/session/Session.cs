using System.Net;
using Newtonsoft.Json;

namespace Corvel;

/// <summary>The token set, held in memory and stored encrypted.</summary>
public sealed class Session : ISession
{
    private readonly IHTTPService _httpService;
    private readonly ConfigurationManager _configurationManager;
    private readonly TovoIdSettings _tovoidSettings;
    private readonly StoredValue<string> _stored;
    private AuthenticationModel? _authenticationModel;

    // The set that began the session held now; renewals replace the tokens but not the sign-in.
    private AuthenticationModel? _signedIn;

    /// <summary>Null once the session is known: what was stored has been read, or the run signed in or out; until then, those who wait.</summary>
    private Action<bool>? _whenStoredRead = static _ => { };

    private bool _isStoredTakenUp;

    public Session(
        IHTTPService httpService, SessionSettings sessionSettings, ConfigurationManager configurationManager, TovoIdSettings tovoidSettings,
        ISettingsStorage settingsStorage)
    {
        (_httpService, _configurationManager, _tovoidSettings) = (httpService, configurationManager, tovoidSettings);

        // A sign-in or sign-out of this run stands over what was stored, which is read only later under another program's lock.
        _stored = settingsStorage.Text(sessionSettings.authDataStorageKey);
        _authenticationModel = _signedIn = Load(_stored.Value);
        if (_stored.IsKnown)
        {
            Known(isStoredTakenUp: _authenticationModel is not null);
        }
        else
        {
            _stored.Arrived += TakeUpStored;
        }
    }

    public string AccessToken => _authenticationModel?.AccessToken ?? "";

    public bool HasActiveSession() => _authenticationModel is not null;

    public void WhenStoredRead(Action<bool> then)
    {
        if (_whenStoredRead is null)
        {
            then(_isStoredTakenUp);
        }
        else
        {
            _whenStoredRead += then;
        }
    }

    public bool Holds(AuthenticationModel signedIn) => _authenticationModel is not null && ReferenceEquals(_signedIn, signedIn);

    public void SetAuthData(AuthenticationModel tokens)
    {
        Store(tokens);
        _signedIn = tokens;
        Known(isStoredTakenUp: false);
    }

    public void Clear()
    {
        (_authenticationModel, _signedIn) = (null, null);
        _stored.Delete();
        _httpService.ForgetAuthenticatedResponses();
        Known(isStoredTakenUp: false);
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
                        IdToken.ValidateRenewal(renewed.IDToken, _configurationManager, IdToken.SubjectOf(held.IDToken));
                    }

                    Store(renewed.KeepingTokensOf(held));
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
        if (_configurationManager.openIDConfiguration?.RevocationEndpoint is not { } endpoint
            || _authenticationModel?.RefreshToken is not { Length: > 0 } refreshToken)
        {
            return Promise.Resolved();
        }

        // RFC 7009, for a client without a secret.
        string body = $"token={WebUtility.UrlEncode(refreshToken)}&token_type_hint=refresh_token"
            + $"&client_id={WebUtility.UrlEncode(_configurationManager.applicationConfiguration.Clientid)}";
        return Requests.Attempt(() =>
                _httpService.Post(endpoint, body, headers: new() { ["Content-Type"] = Requests.FormType }, followRedirects: false))
            .IgnoreBody()
            .Catch(_ => DebugLog.Info("The provider did not revoke the session"));
    }

    /// <summary>What was stored has been read after a start that had to go on without it, and the run has not signed in or out since.</summary>
    private void TakeUpStored()
    {
        if (Load(_stored.Value) is { } stored)
        {
            (_authenticationModel, _signedIn) = (stored, stored);
        }

        Known(isStoredTakenUp: _authenticationModel is not null);
    }

    /// <summary>The session is known: those who waited for that hear whether it was taken up from the file.</summary>
    private void Known(bool isStoredTakenUp)
    {
        if (_whenStoredRead is not { } waiting)
        {
            return;
        }

        (_isStoredTakenUp, _whenStoredRead) = (isStoredTakenUp, null);
        waiting(isStoredTakenUp);
    }

    private void Store(AuthenticationModel tokens)
    {
        _stored.Set(ProtectedText.Protect(Requests.ToJson(tokens)));
        _authenticationModel = tokens;
        _httpService.ForgetAuthenticatedResponses();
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

    private Promise<HTTPResponse> RequestRenewal(AuthenticationModel held) => _httpService.Post(
        _configurationManager.openIDConfiguration!.TokenEndpoint!,
        $"client_id={_configurationManager.applicationConfiguration.Clientid}&grant_type=refresh_token"
        + $"&refresh_token={WebUtility.UrlEncode(held.RefreshToken)}&scope={WebUtility.UrlEncode(_tovoidSettings.scope)}",
        headers: new() { ["Content-Type"] = Requests.FormType },
        followRedirects: false);
}
