using System.Net;
using System.Text;
using Newtonsoft.Json.Linq;

namespace Corvel;

public abstract partial class TOVOIDService
{
    private const string LiteAccountApi = "api/v1/LiteAccount/auto-register";

    private IHTTPService Http => _context.Network.HTTPService;

    private string ClientId => _context.Configuration.applicationConfiguration.Clientid ?? "";

    public Promise CreateGuestAccount() => Requests.Attempt(RequestClientToken)
        .Then(response =>
        {
            var flow = new SignInFlow(BeginFlow());
            return RegisterGuest(flow, AuthenticationModel.ParseAnswer(response.Text).AccessToken!).Then(code => Authenticate(flow, code));
        })
        .Then(isAccepted => isAccepted
            ? Promise.Resolved()
            : Promise.Rejected(new TOVOIDAuthenticationException("Guest accounts are not allowed")))
        .Catch(error => FailureWords.Report("No guest account could be made", error));

    /// <summary>Exchanges a code for tokens and signs the user in.</summary>
    /// <param name="code">Already form-encoded.</param>
    /// <returns>False when the account's level is too low. Its tokens are kept, for an upgrade.</returns>
    private Promise<bool> Authenticate(SignInFlow flow, string code)
    {
        string body = $"grant_type=authorization_code&code={code}&client_id={ClientId}"
            + $"&redirect_uri={WebUtility.UrlEncode(flow.RedirectUri)}&code_verifier={flow.CodeVerifier}";
        return Http.Post(OpenId.TokenEndpoint!, body, headers: new() { ["Content-Type"] = Requests.FormType }, followRedirects: false)
            .Then(response =>
            {
                AuthenticationModel tokens = AuthenticationModel.ParseAnswer(response.Text);
                string subject = IdToken.Validate(tokens.IDToken ?? "", _context.Configuration, flow.Nonce);
                _context.Session.SetAuthData(tokens);
                return DownloadProfile(subject).Catch(error => ForgetRefusedSignIn(tokens, error));
            })
            .Then(DecideOnLevel);
    }

    /// <summary>
    /// The tokens were stored so that the profile could be asked for with them. Without a profile the sign-in has failed, and a next
    /// start must not sign its account in silently, also when the refusal came after a renewal of them; unless a sign-out or
    /// another sign-in has already replaced them.
    /// </summary>
    private Promise ForgetRefusedSignIn(AuthenticationModel tokens, Exception error)
    {
        if (_context.Session.Holds(tokens))
        {
            SignOut();
        }

        return Promise.Rejected(error);
    }

    private bool DecideOnLevel()
    {
        OnAuthenticationChanged?.Invoke();
        DebugLog.Debug(IsLevelAccepted ? "Authenticate successssssssss" : "Authenticate rejected");

        // A refused account must not pass as signed in because another was before it.
        return IsAuthenticated = IsLevelAccepted;
    }

    private Promise<HTTPResponse> RequestClientToken()
    {
        ServiceSettings settings = ServiceSettings.Current;
        string credentials = Convert.ToBase64String(Encoding.UTF8.GetBytes($"{settings.GuestClientId}:{settings.GuestClientSecret}"));
        return Http.Post(
            OpenId.TokenEndpoint!,
            "grant_type=client_credentials&scope=backend-registration",
            headers: new() { ["Authorization"] = $"Basic {credentials}", ["Content-Type"] = Requests.FormType },
            followRedirects: false);
    }

    /// <returns>The new account's code, form-encoded like one from a browser.</returns>
    private Promise<string> RegisterGuest(SignInFlow flow, string clientToken)
    {
        string query = Query(
            ("client_id", ClientId),
            ("redirect_uri", flow.RedirectUri),
            ("response_type", "code"),
            ("scope", _context.Settings.scope),
            ("state", flow.State),
            ("nonce", flow.Nonce),
            ("code_challenge_method", "S256"),
            ("code_challenge", flow.HashedVerifier),
            ("ui_locales", Requests.Culture));
        return Http.Post(new Uri(OpenId.Issuer + LiteAccountApi + query), null, headers: new() { ["Authorization"] = $"Bearer {clientToken}" })
            .Then(response =>
            {
                JObject reply = response.ReadObject();
                Array.ForEach(["scope", "state", "session_state"], required => reply.Text(required));
                return WebUtility.UrlEncode(reply.Text("code"));
            });
    }

    private Promise<string> RequestOneTimeToken() =>
        Http.Get(new Uri(ServiceSettings.Current.Identity + "/api/v1/onetimetoken/issue"), authenticate: true, cache: true).Then(response =>
        {
            DebugLog.Debug("RequestOneTimeToken");
            return response.ReadObject().Text("ott");
        });
}
