/*
 * Checks how the app signs in with an identity provider that is not the demo service, and which ID
 * tokens it accepts. Connect has to run first: it places the provider's discovery document and
 * keys among the demo service's answers and then opens the host, after which SignIn plays the user
 * in a browser. The table of bad ID tokens does without the provider: KeySet and IdToken build a
 * matching key set and token from the name of one flaw, and the test posts the browser's callback
 * itself.
 */
using System.Buffers.Text;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using Farwind.Demo.Service;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Farwind.Sdk.Tests;

public sealed class ProviderTests
{
    /// <summary>
    /// A member set to null is left out of the JSON, which is how KeySet and IdToken express a
    /// missing claim or key member.
    /// </summary>
    private static readonly JsonSerializerSettings s_withoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    [Fact]
    public void AnIndependentProviderSignsInRenewsRestoresAndSignsOut()
    {
        using var provider = new IndependentProvider();
        using var browser = new Browser();
        using var host = new CoreHost();
        Connect(host, provider, browser);

        Assert.Contains("Now go back to the app", SignIn(host, provider, browser));
        Assert.Equal((IndependentProvider.Nickname, 20), (host.Root.profileService.UserProfile!.DisplayName, host.Level));

        provider.ExpireAccessTokens();
        // Opening again restores the stored session, whose access token has just expired, so the
        // app has to renew it once before it counts as signed in.
        Assert.True(host.Open().SignInService.IsAuthenticated);
        Assert.Equal(1, provider.Renewals);

        host.Await(host.SignInService.Logout());
        // The promise of Logout is not taken as proof that the revocation has arrived, so frames
        // advance until the provider has counted it.
        host.AdvanceUntil(() => provider.Revocations == 1);
        Assert.False(host.Open().SignInService.IsAuthenticated);
        // The demo service has a token endpoint of its own. No request there shows that the app
        // took the endpoint from the provider's document.
        Assert.Empty(host.Service.Requests.To("/account/token"));

        // The refresh token would still renew the session anywhere, had logout not revoked it.
        using var client = new HttpClient();
        using var renewal = new HttpRequestMessage(HttpMethod.Post, new Uri(provider.Origin, "token"))
        {
            Content = new FormUrlEncodedContent(
                [new("grant_type", "refresh_token"), new("refresh_token", provider.LastRefreshToken!), new("client_id", ClientId(host))]),
        };
        Assert.Equal(HttpStatusCode.BadRequest, client.Send(renewal).StatusCode);
    }

    [Fact]
    public void TheTokensKeyIsFoundByItsIdThroughARotation()
    {
        using var provider = new IndependentProvider(keys: 2) { PublishesEllipticKey = true, OmitsAlgorithms = true };
        using var browser = new Browser();
        using var host = new CoreHost();
        var keys = (JArray)JObject.Parse(Connect(host, provider, browser))["keys"]!;
        // The elliptic key comes first and shares the id key0 with an RSA key, so neither the
        // first key nor the first with a matching id is sure to be right. Without "alg", the key
        // type has to tell them apart.
        Assert.Equal(["EC/key0", "RSA/key1", "RSA/key0"], keys.Select(key => $"{key["kty"]}/{key["kid"]}"));
        Assert.All(keys, key => Assert.Null(key["alg"]));

        SignIn(host, provider, browser);
        host.Await(host.SignInService.Logout());
        // Connect fixed the served key set before this rotation, so the second sign-in succeeds
        // just because the key used from now on was already listed there.
        provider.Rotate();
        SignIn(host, provider, browser);

        Assert.True(host.SignInService.IsAuthenticated);
    }

    /// <summary>
    /// The flaw applies to the ID token that comes with a renewal. A refused one must end the
    /// session and clear the store, as a refused first sign-in would.
    /// </summary>
    [Theory]
    [InlineData("none", true)]
    [InlineData("not-a-jwt", false)]
    [InlineData("another subject", false)]
    [InlineData("another issuer", false)]
    [InlineData("another audience", false)]
    [InlineData("expired", false)]
    [InlineData("tampered", false)]
    public void ARenewalsIdTokenIsCheckedLikeTheFirst(string flaw, bool renews)
    {
        using var provider = new IndependentProvider { RenewalFlaw = flaw };
        using var browser = new Browser();
        using var host = new CoreHost();
        Connect(host, provider, browser);
        SignIn(host, provider, browser);
        string signedIn = host.StoredSession;

        provider.ExpireAccessTokens();
        // Restoring the session meets the expired access token and triggers the one renewal that
        // carries the flaw.
        host.Open();

        Assert.Equal(1, provider.Renewals);
        Assert.Equal((renews, renews), (host.SignInService.IsAuthenticated, host.StoredSession != ""));
        // This holds in both outcomes: an accepted renewal stores new tokens, and a refused one
        // leaves an empty string.
        Assert.NotEqual(signedIn, host.StoredSession);
        provider.RenewalFlaw = null;
        SignIn(host, provider, browser);
        Assert.True(host.SignInService.IsAuthenticated);
    }

    [Theory]
    [InlineData("userinfo of another user", "The profile is of another user")]
    [InlineData("token issued in the future", "The ID token was issued in the future")]
    public void ASignInIsRefusedUnlessItsUserIsTheSameAndNow(string flaw, string refusal)
    {
        using var provider = new IndependentProvider();
        using var browser = new Browser();
        using var host = new CoreHost();
        Connect(host, provider, browser);
        // One of the two settings takes effect per case; the other gets its neutral value, null or
        // zero minutes.
        provider.UserInfoSubject = flaw == "userinfo of another user" ? "someone else" : null;
        // Ten minutes exceed the clock difference that the app tolerates, which lies between the
        // 120 seconds accepted and the 360 refused in the table of ID tokens below.
        provider.LetTimePass(TimeSpan.FromMinutes(flaw == "token issued in the future" ? 10 : 0));

        Assert.Equal(refusal, Record.Exception(() => SignIn(host, provider, browser))?.Message);
        Assert.Equal((false, "", 0), (host.SignInService.IsAuthenticated, host.StoredSession, host.Level));

        // Undoing the flaw and signing in with the same host shows that the refusal left nothing
        // behind that blocks a later attempt.
        provider.UserInfoSubject = null;
        provider.LetTimePass(TimeSpan.FromMinutes(flaw == "token issued in the future" ? -10 : 0));
        SignIn(host, provider, browser);
        Assert.True(host.SignInService.IsAuthenticated);
    }

    /// <summary>
    /// A null refusal means that the token must be accepted. KeySet and IdToken compare the flaw by
    /// its exact text and build a sound token for a name they do not know, so a renamed row has to
    /// be renamed there too.
    /// </summary>
    [Theory]
    [InlineData("nothing", null)]
    [InlineData("audience among others, named as the party", null)]
    [InlineData("expired within the clock difference", null)]
    [InlineData("issued within the clock difference", null)]
    [InlineData("key listed after others", null)]
    [InlineData("key without algorithm", null)]
    [InlineData("signature", "Could not verify signature of JWT")]
    [InlineData("alg none", "Could not verify signature of JWT")]
    [InlineData("two parts", "Invalid ID token. Must contain 3 parts.")]
    [InlineData("key algorithm", "Only RS256 is supported for JWT signature validation")]
    [InlineData("unknown key", "The ID token's key is not in the JWKS configuration")]
    [InlineData("issuer", "The ID token comes from another issuer")]
    [InlineData("audience", "The ID token is meant for another client")]
    [InlineData("audience among others", "The ID token is meant for another client")]
    [InlineData("audience among others, another named as the party", "The ID token is meant for another client")]
    [InlineData("nonce", "The ID token belongs to another sign-in")]
    [InlineData("no nonce", "The ID token belongs to another sign-in")]
    [InlineData("expired", "The ID token has expired")]
    [InlineData("no expiry", "The ID token has expired")]
    [InlineData("issued in the future", "The ID token was issued in the future")]
    [InlineData("valid within the clock difference", null)]
    [InlineData("valid in an hour", "The ID token is not valid yet")]
    [InlineData("no subject", "The ID token names no user")]
    public void ABadIdTokenIsRefusedAndNothingIsStored(string flaw, string? refusal)
    {
        using var key = RSA.Create(2048);
        using var other = RSA.Create(2048);
        using var browser = new Browser();
        using var host = new CoreHost();
        host.Service.Faults.Answer("/account/keys", JsonConvert.SerializeObject(new { keys = KeySet(flaw, key, other) }, s_withoutNulls));
        // The subject equals the "1" in the token, since a profile of another user would be
        // refused for that reason and hide the one under test.
        host.Service.Faults.Answer("/account/userinfo", """{"sub":"1","email_verified":true}""");

        // An issuer spelled without the "/" that the built-in one ends in, which a token must name exactly so.
        host.Service.Faults.RewriteText(
            "openid-configuration", text => text.Replace("\"https://farwind.test/account/\"", "\"https://farwind.test/account\""));

        Promise login = host.Open().SignInService.Login(adult: false);
        // The token can be made only after Login has opened its link, because the client id and
        // the nonce that it must repeat are parameters of that link.
        Uri request = host.OpenedLinks[^1];
        host.Service.Faults.Answer(
            "/account/token", JsonConvert.SerializeObject(new { id_token = IdToken(flaw, request, key), access_token = "a" }));
        // This plays the provider's redirect by posting to the app's own listener. The code may be
        // any text, as the token endpoint's answer is fixed, but the state must be the one from
        // the link.
        browser.Post(new Uri(request.Parameter("redirect_uri")!), ("code", "c"), ("state", request.Parameter("state")!));

        Assert.Equal(refusal, Record.Exception(() => host.Await(login))?.Message);
        bool accepted = refusal is null;
        Assert.Equal(
            (accepted, accepted, accepted),
            (host.SignInService.IsAuthenticated, host.Root.session.HasActiveSession(), host.StoredSession != ""));
    }

    /// <summary>
    /// JWTs and JSON web keys use the URL alphabet of Base64 without padding, which this encoder
    /// produces.
    /// </summary>
    private static string Encode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    private static string ClientId(CoreHost host) => host.Root.configurationManager.applicationConfiguration.Clientid!;

    /// <summary>Leads the app to the provider and starts it.</summary>
    /// <returns>The provider's key set.</returns>
    private static string Connect(CoreHost host, IndependentProvider provider, Browser browser)
    {
        // Documents must come over HTTPS, so the demo service hands these two on. Everything else goes to the provider itself, which
        // names its endpoints under its issuer.
        var discovery = JObject.Parse(browser.Open(new Uri(provider.Origin, ".well-known/openid-configuration")));
        // Setting a property's value leaves the object's list of properties as it is, so changing
        // it during the enumeration is allowed. The address of the keys does not end in
        // "_endpoint" and is handled below.
        foreach (JProperty endpoint in discovery.Properties().Where(member => member.Name.EndsWith("_endpoint", StringComparison.Ordinal)))
        {
            endpoint.Value = AtProvider(endpoint.Value);
        }

        // The keys are fetched from the provider before the address is overwritten; afterwards the
        // document points to the copy that the demo service hands out.
        string keys = browser.Open(new Uri(AtProvider(discovery["jwks_uri"]!)));
        host.Service.Faults.Answer("/account/keys", keys);
        discovery["jwks_uri"] = DemoService.PublicBase + "account/keys";
        host.Service.Faults.Answer("openid-configuration", discovery.ToString());
        // Both answers must be in place by now, because the app reads the discovery document as it
        // opens.
        host.Open();
        return keys;

        // Swaps the issuer's address at the front of an endpoint for the address at which the
        // provider really listens.
        string AtProvider(JToken address) =>
            ((string)address!).Replace(IndependentProvider.Issuer.AbsoluteUri, provider.Origin.AbsoluteUri, StringComparison.Ordinal);
    }

    /// <returns>The page that the browser ends on.</returns>
    private static string SignIn(CoreHost host, IndependentProvider provider, Browser browser)
    {
        // The browser has to visit the link while the login is pending, since the reply that it
        // brings back to the app is what settles the promise. Awaiting first would wait for a page
        // nobody opened.
        Promise login = host.SignInService.Login(adult: false);
        string page = browser.Open(host.OpenedLinks[^1]);
        host.Await(login);
        return page;
    }

    /// <summary>The token's key has the id "new"; a key set may also hold others.</summary>
    private static object[] KeySet(string flaw, RSA key, RSA other)
    {
        RSAParameters numbers = key.ExportParameters(includePrivateParameters: false);
        // The usual key states its algorithm but no type. The one without algorithm states the
        // type RSA instead, and then the app still has to accept it.
        var signing = new
        {
            kty = flaw == "key without algorithm" ? "RSA" : null,
            kid = "new",
            alg = flaw switch { "key algorithm" => "RS512", "key without algorithm" => null, _ => "RS256" },
            e = Encode(numbers.Exponent!),
            n = Encode(numbers.Modulus!),
        };
        if (flaw != "key listed after others")
        {
            return [signing];
        }

        RSAParameters others = other.ExportParameters(includePrivateParameters: false);
        using var curve = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        ECPoint point = curve.ExportParameters(includePrivateParameters: false).Q;
        // Two decoys stand before the signing key. The elliptic one has the right id but the wrong
        // type, the old RSA one the right type but the wrong id, so a lookup must heed both.
        return
        [
            new { kty = "EC", kid = "new", alg = "ES256", crv = "P-256", x = Encode(point.X!), y = Encode(point.Y!) },
            new { kty = "RSA", kid = "old", alg = "RS256", e = Encode(others.Exponent!), n = Encode(others.Modulus!) },
            signing,
        ];
    }

    private static string IdToken(string flaw, Uri request, RSA key)
    {
        string client = request.Parameter("client_id")!;
        // The offsets bracket the tolerated clock difference: 120 seconds off still passes, while
        // 360 seconds or an hour off is refused.
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        // The audience may be one string or a list, and the cast to object lets both share a
        // member. In a list with others, the client must also be named in "azp": missing or naming
        // "other", it is refused.
        var claims = new
        {
            iss = flaw == "issuer" ? "https://farwind.test/account/" : "https://farwind.test/account",
            sub = flaw == "no subject" ? null : "1",
            aud = flaw.StartsWith("audience among others", StringComparison.Ordinal)
                ? new[] { "other", client }
                : flaw == "audience" ? "other" : (object)client,
            azp = flaw switch
            {
                "audience among others, named as the party" => client,
                "audience among others, another named as the party" => "other",
                _ => null,
            },
            nonce = flaw switch { "nonce" => "other", "no nonce" => null, _ => request.Parameter("nonce") },
            iat = flaw switch { "issued in the future" => now + 360, "issued within the clock difference" => now + 120, _ => now },
            nbf = flaw switch { "valid in an hour" => now + 3600, "valid within the clock difference" => now + 120, _ => (long?)null },
            exp = flaw switch
            {
                "expired" => now - 360,
                "expired within the clock difference" => now - 120,
                "no expiry" => (long?)null,
                _ => now + 60,
            },
        };
        var header = new { alg = flaw == "alg none" ? "none" : "RS256", kid = flaw == "unknown key" ? "gone" : "new" };
        string signed = $"{Part(header)}.{Part(claims)}";
        // For the flaw "signature" the right key signs another text, which gives a well-formed
        // signature that does not fit this token.
        byte[] signature = key.SignData(
            Encoding.UTF8.GetBytes(flaw == "signature" ? "other" : signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // The trailing dot keeps "alg none" at three parts with an empty last one, so it fails at
        // the signature check. "two parts" lacks the dot and fails at the count.
        return flaw switch { "alg none" => signed + ".", "two parts" => signed, _ => $"{signed}.{Encode(signature)}" };

        static string Part(object part) =>
            Encode(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(part, s_withoutNulls)));
    }
}
