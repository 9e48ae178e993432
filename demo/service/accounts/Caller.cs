using Microsoft.Extensions.DependencyInjection;

namespace Farwind.Demo.Service;

/// <summary>The user behind a request's bearer token. A route that takes one answers 401 without a valid token.</summary>
internal sealed record Caller(Account Account)
{
    public string Id => Account.Id;

    public static ValueTask<Caller?> BindAsync(HttpContext context)
    {
        Database database = context.RequestServices.GetRequiredService<Database>();
        AccessToken? token = new Tickets<AccessToken>(database).Read(Credentials(context.Request, "Bearer"));
        Account? account = token is null ? null : database.Table<Account>().Find(token.UserId);
        return account is null
            ? throw new BadHttpRequestException("A valid access token is needed.", StatusCodes.Status401Unauthorized)
            : ValueTask.FromResult<Caller?>(new Caller(account));
    }

    /// <summary>What follows <paramref name="scheme"/> in the authorisation header; empty under any other scheme.</summary>
    public static string Credentials(HttpRequest request, string scheme) =>
        request.Headers.Authorization.ToString().Split(' ') is [var given, var value] && given == scheme ? value : "";
}
