using System.Net;
using System.Security.Claims;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using OpenIddict.Abstractions;
using OpenIddict.Server;

namespace Farwind.Sdk.Tests;

/// <summary>An OpenID Connect provider that we did not write. It signs one user in without asking.</summary>
internal sealed class IndependentProvider : IDisposable
{
    public const string Nickname = "Quasar";

    private readonly WebApplication _host;
    private readonly ShiftedClock _clock = new();

    public IndependentProvider()
    {
        WebApplicationBuilder builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        builder.Services.AddRoutingCore();
        builder.Services.AddSingleton<TimeProvider>(_clock);
        builder.Services.AddOpenIddict().AddServer(Configure);
        _host = builder.Build();
        _host.UseAuthentication();
        Task.Run(() => _host.StartAsync()).Wait();
    }

    public Uri Origin => new(_host.Urls.Single());

    public int Renewals { get; private set; }

    public void LetTimePass(TimeSpan time) => _clock.Shift += time;

    public void Dispose() => Task.Run(async () => await _host.DisposeAsync()).Wait();

    private static void Handle<TEvent>(OpenIddictServerBuilder server, Action<TEvent> handler)
        where TEvent : OpenIddictServerEvents.BaseContext =>
        server.AddEventHandler<TEvent>(options => options.UseInlineHandler(context =>
        {
            handler(context);
            return ValueTask.CompletedTask;
        }));

    private void Configure(OpenIddictServerBuilder server)
    {
        server.SetAuthorizationEndpointUris("authorize").SetTokenEndpointUris("token").SetUserInfoEndpointUris("userinfo")
            .AllowAuthorizationCodeFlow().AllowRefreshTokenFlow().RequireProofKeyForCodeExchange().AcceptAnonymousClients()
            .RegisterScopes("profile", "email").AddEphemeralEncryptionKey().AddEphemeralSigningKey()
            .EnableDegradedMode().UseAspNetCore().DisableTransportSecurityRequirement();

        // Without a store of clients, the provider leaves the question of who may ask to its host.
        Handle<OpenIddictServerEvents.ValidateAuthorizationRequestContext>(server, _ => { });
        Handle<OpenIddictServerEvents.ValidateTokenRequestContext>(
            server, context => Renewals += context.Request.IsRefreshTokenGrantType() ? 1 : 0);
        Handle<OpenIddictServerEvents.HandleAuthorizationRequestContext>(server, context =>
            context.Principal = new ClaimsPrincipal(new ClaimsIdentity([new Claim("sub", Guid.NewGuid().ToString())], "test"))
                .SetScopes(context.Request.GetScopes()));
        Handle<OpenIddictServerEvents.HandleUserInfoRequestContext>(server, context =>
        {
            context.EmailVerified = true;
            context.Claims["nickname"] = Nickname;
        });
    }

    private sealed class ShiftedClock : TimeProvider
    {
        public TimeSpan Shift { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Shift;
    }
}
