/*
 * Answers GET requests for the configuration, manifest, recipes, model documents, pictures and
 * archives. The configuration points the app to Address, where the routes grouped under Root
 * answer, and recipes are written with that same address. The manifest and the model documents are
 * generated on first request and then kept in static fields, while the configuration is built anew
 * each time.
 */
using System.Collections.Concurrent;
using System.Xml.Linq;
using Farwind.Demo.Content;

namespace Farwind.Demo.Service;

/// <summary>The building-instructions service, and the configuration through which the app finds it.</summary>
internal static class InstructionRoutes
{
    private const string Root = "api/v1";
    private const string Address = DemoService.PublicBase + Root;

    /// <summary>
    /// The factory runs on the first read of Value, and one run serves simultaneous first requests.
    /// An exception from it would be kept as well and thrown again on later reads.
    /// </summary>
    private static readonly Lazy<string> s_manifest = new(ServiceDocuments.Manifest);
    /// <summary>
    /// Keys compare by identity, so a document is reused only while DemoProducts hands out the same
    /// model object. Simultaneous first requests may each run the writer, but one result is kept.
    /// </summary>
    private static readonly ConcurrentDictionary<DemoModel, string> s_documents = new(ReferenceEqualityComparer.Instance);

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapGet($"/go/77/{ServiceDocuments.Platform}/1", () => Xml(Configuration().ToString()));
        routes.MapGet("/bundles/model/{number}_{id}/generic", Document);

        RouteGroupBuilder service = routes.MapGroup(Root);
        service.MapGet("/exceptions", () => Xml("<configuration><customvalues /></configuration>"));
        service.MapGet("/stickerrotations", () => Xml("<rotations />"));
        service.MapGet("/assetbundles/manifest", () => Xml(s_manifest.Value));
        service.MapGet("/buildinginstructions", Recipe);
        service.MapGet("/models/{number}/{id}.vaxel", Document);
        service.MapGet("/covers/{name}", (string name) => Covers.Find(name) is { } file ? Results.File(file, "image/png") : Results.NotFound());
        foreach (string card in (string[])["survey/available.png", "survey/taken.png"])
        {
            service.MapGet(card, () => Results.File(Path.Combine(Baked.Folder, card), "image/png"));
        }

        foreach (ArchiveKind kind in Enum.GetValues<ArchiveKind>())
        {
            service.MapGet($"/{kind}/{{id}}", (string id, string? revision, string? platform) => Download(kind, id, revision, platform));
        }
    }

    private static IResult Xml(string text) => Results.Text(text, "application/xml; charset=utf-8");

    private static XElement Configuration() => new(
        "configuration",
        new XElement("customvalues", new XElement("tumbo_skus", DemoProducts.Lander), new XElement("enablenps", false),
            new XElement("npscompletioncondition", 50)),
        new XElement("endpoints", new XElement("mevraservice", Address), new XElement("biexceptionlist", $"{Address}/exceptions")),
        new XElement("assets"),
        new XElement("stickersrotation", $"{Address}/stickerrotations"),
        new XElement("catalogitems"));

    private static IResult Recipe(string productNumber)
    {
        // All is true of an empty text, hence the length check. A number such as 12a gives 400,
        // while digits that match no product give 404.
        if (productNumber.Length == 0 || !productNumber.All(char.IsAsciiDigit))
        {
            return Results.BadRequest();
        }

        return DemoProducts.Find(productNumber) is { } product ? Xml(ServiceDocuments.Recipe(product, Address)) : Results.NotFound();
    }

    private static IResult Document(string number, string id) =>
        DemoProducts.Find(number)?.Models.FirstOrDefault(model => model.Id == id) is { } found
        ? Xml(s_documents.GetOrAdd(found, VaxelWriter.Write))
        : Results.NotFound();

    private static IResult Download(ArchiveKind kind, string id, string? revision, string? platform)
    {
        // An empty platform gives 400, as only an absent one may go unnamed, whereas an empty
        // revision counts as none. The revision merely decides between the archive and 404: the
        // bytes are the same for each.
        if (platform is not (null or ServiceDocuments.Platform))
        {
            return Results.BadRequest();
        }

        return Archives.Find(kind, id) is { } archive && (string.IsNullOrEmpty(revision) || archive.Revisions.Contains(revision))
            ? Results.Bytes(archive.Bytes)
            : Results.NotFound();
    }
}
