using System.Globalization;
using System.Text.Json;

namespace Farwind.Demo.Service;

/// <summary>When a document's text was first served.</summary>
internal sealed record DocumentVersion(string Hash, DateTime Modified);

/// <summary>The four configuration documents. All but the key set, which no two services share, are the app's built-in copies.</summary>
internal sealed class DocumentRoutes(Database database, SigningKey key)
{
    public const string ApplicationFile = "application_default.json";

    private readonly Table<DocumentVersion> _versions = database.Table<DocumentVersion>();

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet("/go/farwind/{platform?}", Packaged(ApplicationFile));
        routes.MapGet("/{locale}/go/farwind/{platform?}", Packaged(ApplicationFile));
        routes.MapGet("/account/.well-known/openid-configuration", Packaged("openid_default.json"));
        routes.MapGet("/account/pages", Packaged("urls_default.json"));
        routes.MapGet("/account/keys", context => Serve(context, "keys", JsonSerializer.Serialize(key.PublicKeySet)));
    }

    private RequestDelegate Packaged(string file) => context => Serve(context, file, Embedded.Text(file));

    private Task Serve(HttpContext context, string name, string text)
    {
        string hash = Secrets.Hash(text);
        DocumentVersion version = database.Exclusively(() =>
            _versions.Find(
                name) is { } known && known.Hash == hash ? known : _versions.Put(name, new DocumentVersion(hash, DateTime.UtcNow)));
        string modified = version.Modified.ToString("R", CultureInfo.InvariantCulture);
        context.Response.Headers.LastModified = modified;

        // Only this very date counts: a later one belongs to a copy from another service, with another key.
        bool isCurrent = context.Request.Headers.IfModifiedSince == modified;
        return (isCurrent ? Results.StatusCode(StatusCodes.Status304NotModified) : Results.Text(text, "application/json"))
            .ExecuteAsync(context);
    }
}
