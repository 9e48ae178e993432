using System.Net;
using System.Security.Claims;
using System.Security.Cryptography;
using Farwind.Demo.Service;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Options;
using Microsoft.IdentityModel.JsonWebTokens;
using Microsoft.IdentityModel.Tokens;
using OpenIddict.Abstractions;
using OpenIddict.Server;

namespace Farwind.Sdk.Tests;

/// <summary>An OpenID Connect provider that we did not write. It signs one user in without asking.</summary>
/// <param name="keys">
/// Signing keys. The provider signs with the first and publishes the newest first, as one does that announces its next key ahead
/// of a rotation.
/// </param>
internal sealed class IndependentProvider : IDisposable
{
    public const string Nickname = "Quasar";

    /// <summary>
    /// The provider names the address at which the app finds its discovery document, which the demo service hands on; the app takes a
    /// document only from its issuer's address.
    /// </summary>
    public static readonly Uri Issuer = new(DemoService.PublicBase + "account/");

    private readonly WebApplication _host;
    private readonly ShiftedClock _clock = new();
    private readonly HashSet<string> _revoked = [];
    private readonly HashSet<string> _expiredAccessTokens = [];
    private readonly HashSet<string> _issuedAccessTokens = [];

    public IndependentProvider(int keys = 1)
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<TimeProvider>(_clock);
        builder.Services.AddOpenIddict().AddServer(server => Configure(server, keys));
        _host = builder.Build();
        _host.UseAuthentication();
        Task.Run(() => _host.StartAsync()).Wait();
    }

    public Uri Origin => new(_host.Urls.Single());

    public int Renewals { get; private set; }

    public int Revocations { get; private set; }

    /// <summary>The refresh token of the last reply, revoked or not.</summary>
    public string? LastRefreshToken { get; private set; }

    /// <summary>When set, the key set also holds an elliptic-curve key, listed first.</summary>
    public bool PublishesEllipticKey { get; set; }

    /// <summary>When set, the key set names no algorithm, which a key need not.</summary>
    public bool OmitsAlgorithms { get; set; }

    /// <summary>When set, userinfo says that the user is another.</summary>
    public string? UserInfoSubject { get; set; }

    /// <summary>When set, renewals carry an ID token with this fault.</summary>
    public string? RenewalFlaw { get; set; }

    public void LetTimePass(TimeSpan time) => _clock.Shift += time;

    /// <summary>Access tokens issued so far are refused from now on, as they would be after their hour.</summary>
    public void ExpireAccessTokens() => _expiredAccessTokens.UnionWith(_issuedAccessTokens);

    /// <summary>Signs with the next key from now on; it is already the first one published.</summary>
    public void Rotate()
    {
        List<SigningCredentials> credentials = _host.Services.GetRequiredService<IOptionsMonitor<OpenIddictServerOptions>>().CurrentValue.SigningCredentials;
        credentials.Add(credentials[0]);
        credentials.RemoveAt(0);
    }

    public void Dispose() => Task.Run(async () => await _host.DisposeAsync()).Wait();

    /// <param name="order">By default after the provider's own handlers, so that what the handler sets stands.</param>
    private static void Handle<TEvent>(OpenIddictServerBuilder server, Action<TEvent> handler, int order = int.MaxValue - 1)
        where TEvent : OpenIddictServerEvents.BaseContext =>
        server.AddEventHandler<TEvent>(options => options.UseInlineHandler(context =>
        {
            handler(context);
            return ValueTask.CompletedTask;
        }).SetOrder(order));

    private static string Sign(string idToken, OpenIddictServerEvents.ApplyTokenResponseContext context, string flaw)
    {
        var honest = new JsonWebToken(idToken);
        DateTime now = DateTime.UtcNow;
        var token = new SecurityTokenDescriptor
        {
            Issuer = flaw == "another issuer" ? "https://elsewhere.example/" : honest.Issuer,
            Audience = flaw == "another audience" ? "other" : honest.Audiences.Single(),
            IssuedAt = flaw == "expired" ? now.AddHours(-2) : now,
            NotBefore = flaw == "expired" ? now.AddHours(-2) : now,
            Expires = flaw == "expired" ? now.AddHours(-1) : now.AddMinutes(10),
            Claims = new Dictionary<string, object> { ["sub"] = flaw == "another subject" ? "someone else" : honest.Subject },
            SigningCredentials = context.Options.SigningCredentials[0],
        };
        string signed = new JsonWebTokenHandler().CreateToken(token);
        return flaw == "tampered" ? signed[..^4] + (signed[^4..] == "AAAA" ? "BBBB" : "AAAA") : signed;
    }

    private void Configure(OpenIddictServerBuilder server, int keys)
    {
        server.SetIssuer(Issuer).SetAuthorizationEndpointUris("authorize").SetTokenEndpointUris("token").SetUserInfoEndpointUris("userinfo")
            .SetRevocationEndpointUris("revoke")
            .AllowAuthorizationCodeFlow().AllowRefreshTokenFlow().RequireProofKeyForCodeExchange().AcceptAnonymousClients()
            .RegisterScopes("profile", "email").AddEphemeralEncryptionKey()
            .EnableDegradedMode().UseAspNetCore().DisableTransportSecurityRequirement();
        for (int index = 0; index < keys; index++)
        {
            server.AddSigningKey(new RsaSecurityKey(RSA.Create(2048)) { KeyId = $"key{index}" });
        }

        // Without a store of clients, the provider leaves the question of who may ask to its host.
        Handle<OpenIddictServerEvents.ValidateAuthorizationRequestContext>(server, _ => { });
        Handle<OpenIddictServerEvents.ValidateRevocationRequestContext>(server, _ => { });
        Handle<OpenIddictServerEvents.ValidateTokenRequestContext>(server, context =>
        {
            Renewals += context.Request.IsRefreshTokenGrantType() ? 1 : 0;
            if (context.Request.RefreshToken is { } refreshToken && _revoked.Contains(refreshToken))
            {
                context.Reject(OpenIddictConstants.Errors.InvalidGrant, "The refresh token was revoked.");
            }
        });
        Handle<OpenIddictServerEvents.HandleAuthorizationRequestContext>(server, context =>
            context.Principal = new ClaimsPrincipal(new ClaimsIdentity([new Claim("sub", Guid.NewGuid().ToString())], "test"))
                .SetScopes(context.Request.GetScopes()));
        Handle<OpenIddictServerEvents.ApplyTokenResponseContext>(server, context =>
        {
            LastRefreshToken = context.Response.RefreshToken ?? LastRefreshToken;
            _issuedAccessTokens.Add(context.Response.AccessToken ?? "");
            if (RenewalFlaw is { } flaw && context.Request?.IsRefreshTokenGrantType() == true && context.Response.IdToken is { } idToken)
            {
                context.Response.IdToken = flaw == "not-a-jwt" ? flaw : Sign(idToken, context, flaw);
            }
        }, order: int.MinValue);
        Handle<OpenIddictServerEvents.HandleUserInfoRequestContext>(server, context =>
        {
            if (_expiredAccessTokens.Contains(context.Request.AccessToken ?? ""))
            {
                context.Reject(OpenIddictConstants.Errors.InvalidToken);
                return;
            }

            context.EmailVerified = true;
            context.Claims["nickname"] = Nickname;
            context.Subject = UserInfoSubject ?? context.Subject;
        });
        Handle<OpenIddictServerEvents.HandleRevocationRequestContext>(server, context =>
        {
            Revocations++;
            _revoked.Add(context.Request.Token ?? "");
        });
        Handle<OpenIddictServerEvents.HandleJsonWebKeySetRequestContext>(server, context =>
        {
            List<JsonWebKey> published = [.. context.Keys.OrderByDescending(key => key.Kid, StringComparer.Ordinal)];
            published.ForEach(key => key.Alg = OmitsAlgorithms ? null : key.Alg);
            // Keys of different types may share an id (RFC 7517), and this one shares the RSA key's that signs first.
            if (PublishesEllipticKey)
            {
                ECParameters curve = ECDsa.Create(ECCurve.NamedCurves.nistP256).ExportParameters(includePrivateParameters: false);
                published.Insert(0, new JsonWebKey
                {
                    Kty = "EC",
                    Use = "sig",
                    Kid = "key0",
                    Alg = OmitsAlgorithms ? null : "ES256",
                    Crv = "P-256",
                    X = Base64UrlEncoder.Encode(curve.Q.X),
                    Y = Base64UrlEncoder.Encode(curve.Q.Y),
                });
            }

            context.Keys.Clear();
            published.ForEach(context.Keys.Add);
        });
    }

    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
    }
}
