/*
 * Takes the textures, the mesh templates and an optional rotation table of one sticker sheet out
 * of its archive. TakeContent fills the two arrays, refuses the archive if either is empty, and
 * only then merges the rotation document into StickerRotations. The getters search the arrays by
 * name, so they find nothing before loading or after release.
 */
using System.Globalization;
using System.Xml;

namespace Base;

/// <summary>The pictures and meshes of a sticker sheet.</summary>
public sealed class StickerSheetAsset(AssetArgs args, AssetArchive? archive = null) : BundleAsset(args, archive)
{
    public const string LOCAL_ROTATION_FILE = "rotations.xml";

    private Texture[] _stickerDecorations = [];
    private SceneObject[] _stickerGeometry = [];

    /// <summary>Whole degrees, by sheet and then by sticker.</summary>
    public Dictionary<string, Dictionary<string, int>> StickerRotations { get; } = [];

    /// <summary>
    /// The first texture with exactly this name wins; case matters, and an empty ID gives null
    /// without a search.
    /// </summary>
    public Texture? GetStickerDeco(string? id) =>
        string.IsNullOrEmpty(id) ? null : Array.Find(_stickerDecorations, texture => texture.Name == id);

    public SceneObject? GetStickerGeometry(string? id) =>
        string.IsNullOrEmpty(id) ? null : Array.Find(_stickerGeometry, template => template.Name == id);

    protected override string? TakeContent(AssetArchive archive)
    {
        _stickerDecorations = archive.GetAll<Texture>();
        _stickerGeometry = archive.GetAll<SceneObject>();
        if (_stickerDecorations.Length == 0 || _stickerGeometry.Length == 0)
        {
            // When both kinds are missing, the message names only the sticker images.
            string missing = _stickerDecorations.Length == 0 ? "sticker images" : "diecut geometry";
            return $"No {missing} found in {Describe()}. Notify pipeline team.";
        }

        // The table is optional, so an archive without one is still accepted.
        if (archive.Get<TextResource>(LOCAL_ROTATION_FILE) is { } rotations)
        {
            ParseRotationsResponse(rotations.Text.GetXmlDocument());
        }

        return null;
    }

    protected override void ReleaseContent()
    {
        Array.ForEach(_stickerDecorations, texture => texture.Destroy());
        Array.ForEach(_stickerGeometry, template => template.DestroyNow());
        (_stickerDecorations, _stickerGeometry) = ([], []);
    }

    private void ParseRotationsResponse(XmlDocument document)
    {
        if (document.DocumentElement is not { LocalName: "rotations" } root)
        {
            throw new FormatException("The root of a rotation table is named \"rotations\".");
        }

        // Rows without attributes are skipped rather than refused.
        foreach (XmlElement? row in root.ChildNodes.Cast<XmlElement>().Where(row => row.HasAttributes))
        {
            if (row.GetAttributeNode("sheet")?.Value is not { } sheet || row.GetAttributeNode("sticker")?.Value is not { } sticker)
            {
                throw new FormatException("A rotation names its sheet and its sticker.");
            }

            // TryAdd keeps the table that an earlier row made for the sheet, while the indexer
            // lets a later row win: 90 and then 180 for one sticker leaves 180.
            StickerRotations.TryAdd(sheet, []);
            StickerRotations[sheet][sticker] = int.Parse(row.InnerText, CultureInfo.InvariantCulture);
        }
    }
}
