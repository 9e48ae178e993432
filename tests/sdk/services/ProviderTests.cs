using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Farwind.Demo.Service;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Farwind.Sdk.Tests;

public sealed class ProviderTests
{
    private static readonly JsonSerializerSettings WithoutNulls = new() { NullValueHandling = NullValueHandling.Ignore };

    [Fact]
    public void AnIndependentProviderSignsInRenewsRestoresAndSignsOut()
    {
        using var provider = new IndependentProvider();
        using var browser = new Browser();
        using var host = new CoreHost();

        // Documents must come over HTTPS, so the demo service hands these two on. Everything else goes to the provider itself.
        var discovery = JObject.Parse(browser.Open(new Uri(provider.Origin, ".well-known/openid-configuration")));
        host.Service.Faults.Answer("/account/keys", browser.Open((Uri)discovery["jwks_uri"]!));
        discovery["jwks_uri"] = DemoService.PublicBase + "account/keys";
        host.Service.Faults.Answer("openid-configuration", discovery.ToString());

        Promise login = host.Open().SignInService.Login(adult: false);
        Assert.Contains("User now authorized", browser.Open(host.OpenedLinks[^1]));
        host.Await(login);
        Assert.Equal((IndependentProvider.Nickname, 20), (host.Root.profileService.UserProfile!.DisplayName, host.Level));

        provider.LetTimePass(TimeSpan.FromHours(2));
        Assert.True(host.Open().SignInService.IsAuthenticated);
        Assert.Equal(1, provider.Renewals);

        host.Await(host.SignInService.Logout());
        Assert.False(host.Open().SignInService.IsAuthenticated);
        Assert.Empty(host.Service.Requests.To("/account/token"));
    }

    [Theory]
    [InlineData("nothing", null)]
    [InlineData("audience among others", null)]
    [InlineData("expired within the clock difference", null)]
    [InlineData("signature", "Could not verify signature of JWT")]
    [InlineData("alg none", "Could not verify signature of JWT")]
    [InlineData("two parts", "Invalid ID token. Must contain 3 parts.")]
    [InlineData("key algorithm", "Only RS256 is supported for JWT signature validation")]
    [InlineData("issuer", "The ID token comes from another issuer")]
    [InlineData("audience", "The ID token is meant for another client")]
    [InlineData("nonce", "The ID token belongs to another sign-in")]
    [InlineData("no nonce", "The ID token belongs to another sign-in")]
    [InlineData("expired", "The ID token has expired")]
    [InlineData("no expiry", "The ID token has expired")]
    public void ABadIdTokenIsRefusedAndNothingIsStored(string flaw, string? refusal)
    {
        using var key = RSA.Create(2048);
        using var browser = new Browser();
        using var host = new CoreHost();
        RSAParameters numbers = key.ExportParameters(includePrivateParameters: false);
        var publicKey =
            new { alg = flaw == "key algorithm" ? "RS512" : "RS256", e = Encode(numbers.Exponent!), n = Encode(numbers.Modulus!) };
        host.Service.Faults.Answer("/account/keys", JsonConvert.SerializeObject(new { keys = new[] { publicKey } }));
        host.Service.Faults.Answer("/account/userinfo", """{"sub":"1","email_verified":true}""");

        // An issuer without a path, whose normalised address differs from its spelling.
        host.Service.Faults.RewriteText(
            "openid-configuration", text => text.Replace("\"https://farwind.test/account/\"", "\"https://farwind.test\""));

        Promise login = host.Open().SignInService.Login(adult: false);
        Uri request = host.OpenedLinks[^1];
        host.Service.Faults.Answer(
            "/account/token", JsonConvert.SerializeObject(new { id_token = IdToken(flaw, request, key), access_token = "a" }));
        browser.Post(new Uri(request.Parameter("redirect_uri")!), ("code", "c"));

        Assert.Equal(refusal, Record.Exception(() => host.Await(login))?.Message);
        bool accepted = refusal is null;
        Assert.Equal(
            (accepted, accepted, accepted),
            (host.SignInService.IsAuthenticated, host.Root.session.HasActiveSession(), host.StoredSession != ""));
    }

    private static string Encode(byte[] bytes) => Base64Url.EncodeToString(bytes);

    private static string IdToken(string flaw, Uri request, RSA key)
    {
        string client = request.Parameter("client_id")!;
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var claims = new
        {
            iss = flaw == "issuer" ? "https://farwind.test/" : "https://farwind.test",
            aud = flaw switch { "audience" => "other", "audience among others" => new[] { "other", client }, _ => (object)client },
            nonce = flaw switch { "nonce" => "other", "no nonce" => null, _ => request.Parameter("nonce") },
            exp = flaw switch
            {
                "expired" => now - 360,
                "expired within the clock difference" => now - 120,
                "no expiry" => (long?)null,
                _ => now + 60,
            },
        };
        string signed = $"{Part(new { alg = flaw == "alg none" ? "none" : "RS256" })}.{Part(claims)}";
        byte[] signature = key.SignData(
            Encoding.UTF8.GetBytes(flaw == "signature" ? "other" : signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return flaw switch { "alg none" => signed + ".", "two parts" => signed, _ => $"{signed}.{Encode(signature)}" };

        static string Part(object part) =>
            Encode(Encoding.UTF8.GetBytes(JsonConvert.SerializeObject(part, WithoutNulls)));
    }
}
