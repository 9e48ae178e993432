namespace Base;

/// <summary>The pictures and meshes of a sticker sheet.</summary>
public sealed class StickerSheetAsset(AssetArgs args) : BundleAsset(args)
{
    public const string LOCAL_ROTATION_FILE = "rotations.xml";

    private Texture[] _stickerDecorations = [];
    private SceneObject[] _stickerGeometry = [];

    /// <summary>Whole degrees, by sheet and then by sticker.</summary>
    public Dictionary<string, Dictionary<string, int>> StickerRotations { get; } = [];

    public Texture? GetStickerDeco(string? id) =>
        string.IsNullOrEmpty(id) ? null : Array.Find(_stickerDecorations, texture => texture.Name == id);

    public SceneObject? GetStickerGeometry(string? id) =>
        string.IsNullOrEmpty(id) ? null : Array.Find(_stickerGeometry, template => template.Name == id);

    protected override void ReleaseContent()
    {
        Array.ForEach(_stickerDecorations, texture => texture.Destroy());
        Array.ForEach(_stickerGeometry, template => template.DestroyNow());
        (_stickerDecorations, _stickerGeometry) = ([], []);
    }
}
