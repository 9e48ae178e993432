using static System.Net.WebUtility;

namespace Farwind.Demo.Service;

/// <summary>The HTML of the account pages, and the frame that all pages share.</summary>
internal static class Pages
{
    private const string CancelButton = """<p><button class="quiet" name="cancel" value="true" formnovalidate>Cancel</button></p>""";

    public static IResult SignIn(IEnumerable<Account> accounts) => Page("Who is flying today?", $"""
        <p>These demo accounts live on this computer and need no password.</p>
        <form method="post"><div class="crew">{string.Concat(accounts.Select(Tile))}</div>{CancelButton}</form>
        """);

    public static IResult Register() => Page("Join the crew", $"""
        <form method="post">
          {NicknameField("")}
          <p><label><input type="checkbox" name="verified" checked> A grown-up has said yes</label></p>
          <button>Create account</button>{CancelButton}
        </form>
        """);

    public static IResult Edit(Account account) => Page("Your profile", $"""
        {Avatar(account)}<form method="post">{NicknameField(account.Nickname)}<button>Save</button>{CancelButton}</form>
        """);

    // The one-time token travels in the address's fragment, which a browser never sends.
    public static IResult Upgrade() => Page("Ask a grown-up", $"""
        <p>A grown-up needs to confirm this account before it can be used.</p>
        <form method="post"><input type="hidden" name="ott"><button>I am a grown-up: confirm</button>{CancelButton}</form>
        <script>document.forms[0].ott.value = location.hash.slice(1)</script>
        """);

    public static IResult PostBack(string address, Dictionary<string, string> reply) => Page("Back to Farwind", $"""
        <form method="post" action="{HtmlEncode(address)}">{string.Concat(reply.Select(HiddenField))}<button>Continue</button></form>
        <script>document.forms[0].submit()</script>
        """);

    public static IResult Page(string heading, string body) => Results.Content($"""
        <!doctype html>
        <html lang="en">
        <head><meta charset="utf-8"><title>Farwind</title><style>{Embedded.Text("pages.css")}</style></head>
        <body><main><h1>{heading}</h1>{body}</main></body>
        </html>
        """, "text/html; charset=utf-8");

    private static string Tile(Account account) => $"""
        <button class="tile" name="user" value="{account.Id}">
          {Avatar(account)}{HtmlEncode(account.Nickname)}<small>{(account.IsVerified ? "verified" : "not verified")}</small>
        </button>
        """;

    private static string Avatar(Account account) => $"""<img src="/avatars/api/v3/avatar/{account.Id}/BigHead" alt="">""";

    private static string NicknameField(string value) =>
        $"""<p><label>Nickname <input name="nickname" value="{HtmlEncode(value)}" maxlength="{Account.LongestNickname}" required></label></p>""";

    private static string HiddenField(KeyValuePair<string, string> field) =>
        $"""<input type="hidden" name="{field.Key}" value="{HtmlEncode(field.Value)}">""";
}
