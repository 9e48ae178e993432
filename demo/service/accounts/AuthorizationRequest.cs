using System.Text.RegularExpressions;

namespace Farwind.Demo.Service;

/// <summary>The checked query of a sign-in request. A route that takes one answers 400 to a query that the app would not send.</summary>
internal sealed partial record AuthorizationRequest(IQueryCollection Query)
{
    public string RedirectUri => this["redirect_uri"];

    public string this[string name] => Query[name].ToString();

    public static ValueTask<AuthorizationRequest?> BindAsync(HttpContext context)
    {
        var request = new AuthorizationRequest(context.Request.Query);
        bool isSound = request["client_id"] == AppSettings.ClientId
            && request["response_type"] == "code"
            && request["code_challenge_method"] == "S256"
            && request["code_challenge"].Length > 0
            && LeadsToTheApp(request.RedirectUri);
        return ValueTask.FromResult(isSound ? request : null);
    }

    public static bool LeadsToTheApp(string address) => AppAddress().IsMatch(address);

    /// <summary>Issues a code for the account and returns the members of the reply that carries it.</summary>
    public Dictionary<string, string> Grant(Database database, Account account) => new()
    {
        ["code"] = new Tickets<AuthorizationCode>(database)
            .Issue(new AuthorizationCode(account.Id, RedirectUri, this["code_challenge"], this["nonce"]), TimeSpan.FromMinutes(5)),
        ["scope"] = this["scope"],
        ["state"] = this["state"],
        ["session_state"] = Secrets.New(),
    };

    /// <summary>
    /// Sends the browser back to the app with a reply, in the way that the request asked for. The reply names its issuer (RFC 9207)
    /// and carries the request's state back, so that the app can tell it from one that anybody else sends.
    /// </summary>
    public IResult Return(Dictionary<string, string> reply)
    {
        reply["iss"] = TokenRoutes.Issuer;
        if (this["state"].Length > 0)
        {
            reply["state"] = this["state"];
        }

        return this["response_mode"] == "form_post"
            ? Pages.PostBack(RedirectUri, reply)
            : Results.Redirect(RedirectUri + QueryString.Create(reply!));
    }

    [GeneratedRegex(@"^(http://127\.0\.0\.1:\d{1,5}/?|(?!https?:)[a-zA-Z][a-zA-Z0-9.-]*://authresponse)\z")]
    private static partial Regex AppAddress();
}
