using System.Net;

namespace Corvel;

public abstract partial class TOVOIDService
{
    private Promise<string>? _browserStep;

    /// <summary>How the provider is asked to deliver its reply.</summary>
    protected abstract string ResponseMode { get; }

    protected abstract string GetRedirectUri();

    /// <summary>Shows a page and calls back with the reply as received, in form encoding; with the empty text when there is none.</summary>
    /// <param name="expected">What tells the page's own reply from anything else that may arrive at the return address.</param>
    protected abstract void PerformBrowserAction(string url, string returnAddress, ExpectedReply expected, Action<string> ended);

    /// <summary>Stops waiting for the reply to the last page, if it still does, and does not call back.</summary>
    protected abstract void StopWaiting();

    private static string Query(params IEnumerable<(string Key, string? Value)> pairs) =>
        "?" + string.Join('&', pairs.Where(pair => pair.Value is not null).Select(pair => $"{pair.Key}={WebUtility.UrlEncode(pair.Value)}"));

    private static string Flag(bool value) => value ? "true" : "false";

    private static string GenerateUpgradeQuery(string redirectUri, string token, bool adult) =>
        $"&adultexperience={Flag(adult)}&HideCloseButton=true&appContext=true&returnUrl={WebUtility.UrlEncode(redirectUri)}#{token}";

    // The hashed challenge whatever the provider lists: a plain one would put the verifier itself in the browser's address.
    private string GenerateAuthorizationQuery(SignInFlow flow, bool register, bool adult) =>
        Query(
            ("code_challenge_method", "S256"),
            ("code_challenge", flow.HashedVerifier),
            ("scope", _context.Settings.scope),
            ("response_type", "code"),
            ("client_id", ClientId),
            ("redirect_uri", flow.RedirectUri),
            ("response_mode", ResponseMode),
            ("nonce", flow.Nonce),
            ("state", flow.State),
            ("prompt", "select_account"),
            ("appContext", "true"),
            ("ui_locales", Requests.Culture),
            ("adultexperience", Flag(adult)),
            ("childsignupexperience", adult ? null : "FULL"),
            ("acr_values", register ? (adult ? "flow:register" : "flow:registerchild") : null),
            ("HideCloseButton", "true"));

    /// <returns>The new flow's redirect address, which may be the one that the earlier flow has just given up.</returns>
    private string BeginFlow()
    {
        AbandonBrowserStep();
        return GetRedirectUri();
    }

    private void AbandonBrowserStep()
    {
        StopWaiting();
        _browserStep?.Reject(new TOVOIDAuthenticationException("The sign-in was replaced by a newer one"));
    }

    private Promise<string> OpenBrowser(string url, string returnAddress, ExpectedReply expected)
    {
        AbandonBrowserStep();
        Promise<string> step = _browserStep = new Promise<string>();
        DebugLog.Debug($"Opening url:{WebBrowser.WithoutSecrets(url)}");
        PerformBrowserAction(url, returnAddress, expected, step.Resolve);
        return step;
    }

    private Promise<bool> Authorize(bool register, bool adult)
    {
        var flow = new SignInFlow(BeginFlow());
        string url = OpenId.AuthorizationEndpoint + GenerateAuthorizationQuery(flow, register, adult);
        return OpenBrowser(url, flow.RedirectUri, new ExpectedReply(flow.State, CarriesCode: true, OpenId.Issuer?.OriginalString))
            .Then(reply => Authenticate(flow, CodeOf(BrowserReply.Parse(reply), flow)));
    }

    /// <summary>A reply that another program sends, or another provider, signs nobody in.</summary>
    /// <returns>The code, still encoded.</returns>
    private string CodeOf(Dictionary<string, string> reply, SignInFlow flow)
    {
        string Decoded(string key) => reply.TryGetValue(key, out string? value) ? WebUtility.UrlDecode(value) : "";

        if (Decoded("state") != flow.State)
        {
            throw new TOVOIDAuthenticationException("The reply belongs to another sign-in");
        }

        if (reply.ContainsKey("iss") && Decoded("iss") != OpenId.Issuer?.OriginalString)
        {
            throw new TOVOIDAuthenticationException("The reply comes from another issuer");
        }

        return reply.TryGetValue("code", out string? code) && code.Length > 0
            ? code
            : throw new TOVOIDAuthenticationException("The sign-in did not complete");
    }
}
