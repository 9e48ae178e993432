/*
 * Runs the demo service's sign-in flow and other routes over HTTP and checks status codes and
 * replies. The flow goes from Authorize, which yields a code in a redirect, through Exchange,
 * which swaps the code and verifier for tokens, to SignIn, which leaves the access token in the
 * client's headers for later requests. xUnit makes a new instance for each test, so each starts
 * with its own folder, service and signed-out client.
 */
using System.Buffers.Text;
using System.Collections.Specialized;
using System.Net;
using System.Net.Http.Json;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using System.Web;
using Farwind.Demo.Service;

namespace Farwind.Demo.Tests;

public sealed class AccountRouteTests : IDisposable
{
    /// <summary>
    /// Nothing has to listen here, because the client does not follow redirects.
    /// </summary>
    private const string Redirect = "http://127.0.0.1:5000";
    private const string Verifier = "verifier";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("farwind-service");
    private readonly HttpClient _client = new(new SocketsHttpHandler { AllowAutoRedirect = false });
    /// <summary>
    /// Not readonly, since one test replaces the service; At reads its Origin on every call and so
    /// follows the change.
    /// </summary>
    private DemoService _service;

    public AccountRouteTests() => _service = DemoService.Start(_folder.FullName);

    public void Dispose()
    {
        _client.Dispose();
        _service.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public async Task ACodeWorksOnceAndOnlyWithItsVerifierAndRedirect()
    {
        // Each refusal is tried with a fresh code, so that it can be put down to the wrong
        // verifier or redirect and not to a used code.
        Assert.Equal(HttpStatusCode.BadRequest, (await Exchange(await Code(), "another verifier")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Exchange(await Code(), Verifier, "http://127.0.0.1:5001")).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Authorize("https://elsewhere.example/")).StatusCode);

        string code = await Code();
        Assert.Equal(HttpStatusCode.OK, (await Exchange(code, Verifier)).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Exchange(code, Verifier)).StatusCode);
    }

    [Fact]
    public async Task AReplyNamesItsIssuerAndBringsItsStateBack()
    {
        string issuer = (string)(await _client.GetFromJsonAsync<JsonNode>(At("account/.well-known/openid-configuration")))!["issuer"]!;

        // Choosing a user must bring back a code, and cancelling an error, both with state and
        // issuer. The state is sent as a%2Bb: were it returned without escaping, the plus would be
        // parsed as a space.
        foreach ((string? choice, string? outcome) in new[] { ("user", "code"), ("cancel", "error") })
        {
            NameValueCollection reply = HttpUtility.ParseQueryString(
                (await Authorize(Redirect, "&state=a%2Bb", new(choice, choice == "user" ? DemoUsers.Nova.Id : "true"))).Headers.Location!.Query);
            Assert.Equal(("a+b", issuer, true), (reply["state"], reply["iss"], reply[outcome] is not null));
        }
    }

    [Fact]
    public async Task ARevokedRefreshTokenRenewsNothing()
    {
        JsonNode? discovery = await _client.GetFromJsonAsync<JsonNode>(At("account/.well-known/openid-configuration"));
        // The published endpoint may have another host than this instance, so its path alone is
        // kept and put on the service's origin.
        var revocation = new Uri(_service.Origin, new Uri((string)discovery!["revocation_endpoint"]!).AbsolutePath);
        string refreshToken = (string)(await SignIn())["refresh_token"]!;

        // Another client's attempt is refused; the owner's succeeds and may be repeated, and after
        // it the token no longer renews.
        Assert.Equal(HttpStatusCode.Unauthorized, (await Revoke(revocation, refreshToken, "another client")).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Revoke(revocation, refreshToken, await ClientId())).StatusCode);
        Assert.Equal(HttpStatusCode.OK, (await Revoke(revocation, refreshToken, await ClientId())).StatusCode);
        Assert.Equal(HttpStatusCode.BadRequest, (await Renew(refreshToken)).StatusCode);
    }

    [Fact]
    public async Task TokensAndTheSigningKeyOutliveTheService()
    {
        // This puts the access token into the client's headers, where the userinfo request after
        // the restart uses it.
        await SignIn();
        HttpResponseMessage keys = await _client.GetAsync(At("account/keys"));

        _service.Dispose();
        _service = DemoService.Start(_folder.FullName);

        Assert.Contains("Nova", await _client.GetStringAsync(At("account/userinfo")));
        // A 304 for the old Last-Modified shows that the restarted service regards its keys as
        // unchanged.
        _client.DefaultRequestHeaders.IfModifiedSince = keys.Content.Headers.LastModified;
        Assert.Equal(HttpStatusCode.NotModified, (await _client.GetAsync(At("account/keys"))).StatusCode);
    }

    [Theory]
    [InlineData(false, "GET", "account/userinfo", null, 401)]
    [InlineData(false, "GET", "rewards/en/api/v1/reward-templates", null, 401)]
    [InlineData(false, "POST", "state/api/v1/state", """{"experience":"a","stateType":"b","content":{}}""", 401)]
    [InlineData(false, "POST", "search/api/v3/tag/_search", "{}", 403)]
    [InlineData(false, "POST", "account/token", "{}", 400)]
    [InlineData(false, "POST", "tracking/data", "[{", 400)]
    [InlineData(false, "GET", "scores/api/v1/highscores/?from=x&count=1&Game=a", null, 400)]
    [InlineData(false, "GET", "avatars/api/v3/avatar/anyone/Head", null, 200)]
    [InlineData(false, "GET", "rewards/icons/unknown.png", null, 404)]
    [InlineData(true, "POST", "state/api/v1/state", """{"experience":null}""", 400)]
    [InlineData(true, "POST", "friends/api/v1/friends/nobody", "-", 404)]
    public async Task RequestsGetTheStatusTheyDeserve(bool signedIn, string method, string path, string? body, int status)
    {
        // An unknown token is sent rather than none, so the 401 cases test the rejection of a bad
        // token. SignIn replaces the header where the case asks for it.
        _client.DefaultRequestHeaders.Authorization = new("Bearer", "made-up");
        if (signedIn)
        {
            await SignIn();
        }

        using var request = new HttpRequestMessage(new HttpMethod(method), At(path));
        request.Content = body is null ? null : new StringContent(body, Encoding.UTF8, "application/json");

        Assert.Equal(status, (int)(await _client.SendAsync(request)).StatusCode);
    }

    private Uri At(string path) => new(_service.Origin, path);

    private async Task<string> ClientId() =>
        (string)(await _client.GetFromJsonAsync<JsonNode>(At("go/farwind")))!["configuration"]!["customvalues"]!["tovoidclientid"]!;

    private async Task<HttpResponseMessage> Authorize(string redirect, string more = "", KeyValuePair<string, string>? choice = null)
    {
        // The S256 challenge is the unpadded base64url form of the verifier's SHA-256; Exchange
        // later has to present the verifier itself.
        string challenge = Base64Url.EncodeToString(SHA256.HashData(Encoding.ASCII.GetBytes(Verifier)));
        string query = $"client_id={await ClientId()}&response_type=code&code_challenge_method=S256&code_challenge={challenge}";
        // The form stands for the choice on the sign-in page, by default the user Nova. The text
        // in more goes into the query as it is, so it must start with & and be escaped already.
        return await _client.PostAsync(
            At($"account/authorize?{query}&redirect_uri={redirect}{more}"),
            new FormUrlEncodedContent([choice ?? new("user", DemoUsers.Nova.Id)]));
    }

    private async Task<HttpResponseMessage> Revoke(Uri revocation, string token, string clientId) =>
        await _client.PostAsync(revocation, new FormUrlEncodedContent(
            [new("token", token), new("token_type_hint", "refresh_token"), new("client_id", clientId)]));

    private async Task<HttpResponseMessage> Renew(string refreshToken) =>
        await _client.PostAsync(At("account/token"), new FormUrlEncodedContent(
            [new("grant_type", "refresh_token"), new("client_id", await ClientId()), new("refresh_token", refreshToken)]));

    private async Task<string> Code() => HttpUtility.ParseQueryString((await Authorize(Redirect)).Headers.Location!.Query)["code"]!;

    /// <summary>
    /// The redirect must repeat the one given to Authorize, or the code is refused.
    /// </summary>
    private async Task<HttpResponseMessage> Exchange(string code, string verifier, string redirect = Redirect) =>
        await _client.PostAsync(At("account/token"), new FormUrlEncodedContent(
        [
            new("grant_type", "authorization_code"), new("client_id", await ClientId()), new("code", code),
            new("code_verifier", verifier), new("redirect_uri", redirect),
        ]));

    private async Task<JsonNode> SignIn()
    {
        JsonNode? tokens = await (await Exchange(await Code(), Verifier)).Content.ReadFromJsonAsync<JsonNode>();
        _client.DefaultRequestHeaders.Authorization = new("Bearer", (string?)tokens!["access_token"]);
        return tokens;
    }
}
