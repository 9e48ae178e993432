/*
 * Serves the browser pages for signing in, renaming an account and verifying it, and answers the
 * forms that they post. SignIn and Edit take a checked AuthorizationRequest, which also builds the
 * reply to the app, while Upgrade checks its return address itself. Both also remember the chosen
 * account in a session cookie, from which SignedIn finds it again on later requests.
 */
namespace Farwind.Demo.Service;

/// <summary>The account provider's browser pages. Each posts to its own address and ends by returning to the app.</summary>
internal sealed class AccountPageRoutes(Database database)
{
    private const string SessionCookie = "farwind-session";

    private static readonly TimeSpan s_sessionLifetime = TimeSpan.FromDays(90);

    private readonly Table<Account> _accounts = database.Table<Account>();
    private readonly Tickets<BrowserSession> _sessions = new(database);

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder account = routes.MapGroup("/account");
        account.MapGet("/authorize", ShowSignIn);
        account.MapPost("/authorize", SignIn);
        account.MapGet("/edit", ShowEdit);
        account.MapPost("/edit", Edit);
        account.MapGet("/upgrade", () => Pages.Upgrade());
        account.MapPost("/upgrade", Upgrade);
    }

    /// <summary>
    /// Trims before it measures, so 1 to 15 characters pass, and a blank, missing or longer
    /// nickname gives null.
    /// </summary>
    private static string? NicknameIn(IFormCollection form) =>
        form["nickname"].ToString().Trim() is { Length: > 0 and <= Account.LongestNickname } nickname ? nickname : null;

    private static IResult Cancel(AuthorizationRequest authorization) => authorization.Return(new() { ["error"] = "access_denied" });

    private IResult ShowSignIn(AuthorizationRequest authorization) =>
        authorization["acr_values"].StartsWith("flow:register", StringComparison.Ordinal) ? Pages.Register() : Pages.SignIn(_accounts.All());

    private async Task<IResult> SignIn(HttpRequest request, AuthorizationRequest authorization)
    {
        IFormCollection form = await request.Form();
        if (form.ContainsKey("cancel"))
        {
            return Cancel(authorization);
        }

        Account? account = _accounts.Find(form["user"].ToString());
        // A valid nickname wins over a chosen user and makes a new account. With neither, the
        // account stays null and the page is shown again.
        if (NicknameIn(form) is { } nickname)
        {
            account =
                new Account(Guid.NewGuid().ToString(), nickname, form.ContainsKey("verified"), authorization["adultexperience"] == "true");
            _accounts.Put(account.Id, account);
        }

        if (account is null)
        {
            return ShowSignIn(authorization);
        }

        Remember(request, account);
        return authorization.Return(authorization.Grant(database, account));
    }

    private IResult ShowEdit(HttpRequest request) => SignedIn(request) is { } account ? Pages.Edit(account) : Pages.SignIn(_accounts.All());

    private async Task<IResult> Edit(HttpRequest request, AuthorizationRequest authorization)
    {
        IFormCollection form = await request.Form();
        if (form.ContainsKey("cancel"))
        {
            return Cancel(authorization);
        }

        // Answers the sign-in page that ShowEdit shows when there is no session. The new cookie is
        // only in the response so far, so the edit page is given the account directly.
        if (_accounts.Find(form["user"].ToString()) is { } chosen)
        {
            Remember(request, chosen);
            return Pages.Edit(chosen);
        }

        // ShowEdit then picks the page: the edit form again for a bad nickname, the sign-in page
        // for a missing session.
        if (SignedIn(request) is not { } account || NicknameIn(form) is not { } nickname)
        {
            return ShowEdit(request);
        }

        // The copy keeps the Id and the other members, so it is stored under the same key.
        _accounts.Put(account.Id, account with { Nickname = nickname });
        return authorization.Return(new() { ["updated"] = "true" });
    }

    private async Task<IResult> Upgrade(HttpRequest request, string returnUrl)
    {
        IFormCollection form = await request.Form();
        // Has to come ahead of the redirects below, as they both go to this address.
        if (!AuthorizationRequest.LeadsToTheApp(returnUrl))
        {
            return Results.BadRequest();
        }

        // The order matters: a cancelled form does not redeem the token, and an account is looked
        // up only once a token has been redeemed.
        if (form.ContainsKey("cancel")
            || new Tickets<OneTimeToken>(database).Redeem(form["ott"]) is not { } token
            || _accounts.Find(token.UserId) is not { } account)
        {
            return Results.Redirect(returnUrl + "?error=access_denied");
        }

        _accounts.Put(account.Id, account with { IsVerified = true });
        return Results.Redirect(returnUrl);
    }

    private Account? SignedIn(HttpRequest request) =>
        _sessions.Read(request.Cookies[SessionCookie]) is { } session ? _accounts.Find(session.UserId) : null;

    /// <summary>
    /// The ticket and the cookie get the same 90 days, and the path limits the cookie to the
    /// account pages.
    /// </summary>
    private void Remember(HttpRequest request, Account account) => request.HttpContext.Response.Cookies.Append(
        SessionCookie,
        _sessions.Issue(new BrowserSession(account.Id), s_sessionLifetime),
        new CookieOptions { HttpOnly = true, SameSite = SameSiteMode.Lax, Path = "/account", MaxAge = s_sessionLifetime });
}
