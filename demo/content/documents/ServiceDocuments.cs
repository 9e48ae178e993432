/*
 * Builds two XML texts from the catalogue: a manifest of the archives, and a recipe that lists one
 * product's models with the addresses of their documents and covers. Both write their values
 * through Xml.Attribute, which leaves out an attribute whose value is null. Nothing is kept
 * between calls, so each call builds its text anew.
 */
using System.Xml.Linq;
using static Farwind.Demo.Content.Xml;

namespace Farwind.Demo.Content;

/// <summary>The documents by which the app finds models and archives.</summary>
public static class ServiceDocuments
{
    public const string Platform = "android";

    /// <summary>
    /// Archives are grouped into one element per kind, which takes the kind's text as its name. An
    /// archive with two revisions gives two Bundle elements with the same id and checksum; one
    /// without revisions gives none.
    /// </summary>
    public static string Manifest() => new XElement(
        "TOVOAssetBundleManifest",
        Archives.All.GroupBy(archive => archive.Kind).Select(kind => new XElement(
            kind.Key.ToString(),
            from archive in kind
            from revision in archive.Revisions
            select new XElement(
                "Bundle",
                Attribute("id", archive.Id),
                Attribute("revision", revision),
                new XElement("Platform", Attribute("name", Platform), Attribute("checksum", archive.Checksum)))))).ToString();

    /// <param name="service">The instructions service's absolute address, without a closing slash.</param>
    public static string Recipe(Product product, string service) => new XElement(
        "sku",
        Attribute("number", product.Number),
        Attribute("name", product.Name),
        new XElement("models", product.Models.Select(model => new XElement(
            "model",
            Attribute("name", model.Name),
            Attribute("vxId", model.Id),
            Attribute("revision", DemoModel.Revision),
            Attribute("lastModifiedDate", "2020-01-01T00:00:00Z"),
            Attribute("biUrl", $"{service}/models/{product.Number}/{model.Id}.vaxel"),
            Attribute("imageUrl", $"{service}/covers/{Covers.NameOf(model)}"),
            model.Paths.Select(path =>
                new XElement("path", Attribute("name", path.Name),
                    Attribute("imageUrl", $"{service}/covers/{Covers.NameOf(model, path)}"))))))).ToString();
}
