namespace Base;

/// <summary>The geometry of one brick design, with its metadata and its textures.</summary>
public sealed class BrickGeometryAsset : BundleAsset
{
    public const string PART_INFO_FILE = "partinfo.json";

    static BrickGeometryAsset() => AppRun.Ended += () => OffsetDecorationSurfaces = ScaleDownBricks = IgnoreNormalMaps = false;

    public BrickGeometryAsset(AssetArgs args)
        : base(args)
    {
    }

    /// <summary>Wraps a given template, which it destroys when it is unloaded.</summary>
    public BrickGeometryAsset(SceneObject? geometry)
        : base(null)
    {
        FbxGeometry = geometry;
        Adopt(geometry?.Name);
    }

    /// <summary>Lifts decoration meshes off the shell after loading, so that they do not flicker against it.</summary>
    public static bool OffsetDecorationSurfaces { get; set; }

    /// <summary>Shrinks the geometry by a hairline after loading.</summary>
    public static bool ScaleDownBricks { get; set; }

    public static bool IgnoreNormalMaps { get; set; }

    /// <summary>The template, outside the scene. An archive that holds only metadata has none.</summary>
    public SceneObject? FbxGeometry { get; set; }

    public string? MetaXml { get; set; }

    public PartInfo? PartMetaData { get; set; }

    public Texture? ShellNormalMap { get; set; }

    public Texture? AlphaMap { get; set; }

    /// <summary>The template is a packaged replacement, which the asset does not own.</summary>
    public bool CustomGeometry { get; set; }

    protected override void ReleaseContent()
    {
        MetaXml = null;
        if (CustomGeometry)
        {
            return;
        }

        FbxGeometry?.DestroyNow();
        ShellNormalMap?.Destroy();
        AlphaMap?.Destroy();
        (FbxGeometry, ShellNormalMap, AlphaMap) = (null, null, null);
    }

    /// <summary>The content of <see cref="PART_INFO_FILE"/>, whose keys are these names.</summary>
    public sealed class PartInfo
    {
        public string ItemId = "";
        public string Name = "";
        public string Item = "";
        public string SuperDesign = "";
        public string ElementLength = "";
        public string ImprintetElementNumber = "";
    }
}
