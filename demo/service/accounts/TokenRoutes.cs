using System.Text;
using Microsoft.IdentityModel.Tokens;

namespace Farwind.Demo.Service;

/// <summary>The account provider's routes that the app calls directly.</summary>
internal sealed class TokenRoutes(Database database, SigningKey key)
{
    public const string Issuer = DemoService.PublicBase + "account/";

    private static readonly TimeSpan s_accessLifetime = TimeSpan.FromHours(1);
    private static readonly TimeSpan s_refreshLifetime = TimeSpan.FromDays(90);
    private static readonly TimeSpan s_shortLifetime = TimeSpan.FromMinutes(10);

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder account = routes.MapGroup("/account");
        account.MapPost("/token", Exchange);
        account.MapPost("/revoke", Revoke);
        account.MapGet("/userinfo", UserInfo);
        account.MapPost("/api/v1/LiteAccount/auto-register", RegisterGuest);
        account.MapGet("/api/v1/onetimetoken/issue", IssueOneTimeToken);
    }

    private static IResult UserInfo(Caller caller) => Results.Json(new
    {
        sub = caller.Id,
        preferred_username = caller.Account.Nickname.ToLowerInvariant(),
        name = caller.Account.Nickname,
        nickname = caller.Account.Nickname,
        isadult = caller.Account.IsAdult,
        email_verified = caller.Account.IsVerified,
    });

    private static IResult Refuse(string error) => Results.BadRequest(new { error });

    private async Task<IResult> Exchange(HttpRequest request)
    {
        IFormCollection form = await request.Form();
        return (form["grant_type"].ToString(), form["client_id"] == AppSettings.ClientId) switch
        {
            ("client_credentials", _) => GrantGuestClient(request),
            (_, false) => Refuse("invalid_client"),
            ("authorization_code", _) => RedeemCode(form),
            ("refresh_token", _) => new Tickets<RefreshToken>(database).Redeem(form["refresh_token"]) is { } held
                ? IssueTokens(held.UserId, nonce: "")
                : Refuse("invalid_grant"),
            _ => Refuse("unsupported_grant_type"),
        };
    }

    /// <summary>RFC 7009: the answer is the same whether or not the token was known.</summary>
    private async Task<IResult> Revoke(HttpRequest request)
    {
        IFormCollection form = await request.Form();
        if (form["client_id"] != AppSettings.ClientId)
        {
            return Results.Json(new { error = "invalid_client" }, statusCode: StatusCodes.Status401Unauthorized);
        }

        new Tickets<RefreshToken>(database).Redeem(form["token"]);
        new Tickets<AccessToken>(database).Redeem(form["token"]);
        return Results.Ok();
    }

    private IResult RedeemCode(IFormCollection form) =>
        new Tickets<AuthorizationCode>(database).Redeem(form["code"]) is { } code
        && code.RedirectUri == form["redirect_uri"]
        && code.Challenge == Secrets.Hash(form["code_verifier"].ToString())
            ? IssueTokens(code.UserId, code.Nonce)
            : Refuse("invalid_grant");

    private IResult IssueTokens(string userId, string nonce) => Results.Json(new
    {
        id_token = key.Sign(new SecurityTokenDescriptor
        {
            Issuer = Issuer,
            Audience = AppSettings.ClientId,
            Expires = DateTime.UtcNow + s_shortLifetime,
            Claims = new Dictionary<string, object> { ["sub"] = userId, ["nonce"] = nonce },
        }),
        access_token = new Tickets<AccessToken>(database).Issue(new AccessToken(userId), s_accessLifetime),
        refresh_token = new Tickets<RefreshToken>(database).Issue(new RefreshToken(userId), s_refreshLifetime),
        expires_in = (int)s_accessLifetime.TotalSeconds,
        token_type = "Bearer",
    });

    private IResult GrantGuestClient(HttpRequest request) =>
        AppSettings.SecretsMatch(Caller.Credentials(request, "Basic"), Convert.ToBase64String(Encoding.UTF8.GetBytes(AppSettings.GuestCredentials)))
            ? Results.Json(new
            {
                access_token = new Tickets<GuestClientToken>(database).Issue(new GuestClientToken(), s_shortLifetime),
                expires_in = (int)s_shortLifetime.TotalSeconds,
                token_type = "Bearer",
            })
            : Results.Json(new { error = "invalid_client" }, statusCode: StatusCodes.Status401Unauthorized);

    private IResult RegisterGuest(HttpRequest request, AuthorizationRequest authorization)
    {
        if (new Tickets<GuestClientToken>(database).Redeem(Caller.Credentials(request, "Bearer")) is null)
        {
            return Results.Unauthorized();
        }

        var guest = new Account(Guid.NewGuid().ToString(), $"Cadet{Random.Shared.Next(1000, 10000)}", IsVerified: false);
        return Results.Json(authorization.Grant(database, database.Table<Account>().Put(guest.Id, guest)));
    }

    private IResult IssueOneTimeToken(Caller caller) =>
        Results.Json(new { ott = new Tickets<OneTimeToken>(database).Issue(new OneTimeToken(caller.Id), s_shortLifetime) });
}
