using Newtonsoft.Json;

namespace Base;

/// <summary>The geometry of one brick design, with its metadata and its textures.</summary>
public sealed class BrickGeometryAsset : BundleAsset
{
    public const string PART_INFO_FILE = "partinfo.json";

    // In the mesh's units.
    private const float Hairline = 0.006f;
    private const float DecorationLift = 0.0033f;

    static BrickGeometryAsset() => AppRun.Ended += () => OffsetDecorationSurfaces = ScaleDownBricks = IgnoreNormalMaps = false;

    public BrickGeometryAsset(AssetArgs args, AssetArchive? archive = null)
        : base(args, archive)
    {
    }

    /// <summary>Wraps a given template, which it destroys when it is unloaded.</summary>
    public BrickGeometryAsset(SceneObject? geometry)
        : base(geometry?.Name) => FbxGeometry = geometry;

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

    /// <summary>Moves the meshes whose parent's name starts with "Decoration" along their normals, once for each holder.</summary>
    public static void OffsetSurfaces(SceneObject? geometry)
    {
        foreach (MeshRenderer holder in geometry?.GetAllInChildren<MeshRenderer>(includeInactive: true) ?? [])
        {
            if (holder.SharedMesh is { Normals.IsEmpty: false } mesh
                && holder.Owner.Parent?.Name.StartsWith("Decoration", StringComparison.Ordinal) == true)
            {
                Vector3[] normals = mesh.Normals.ToArray();
                mesh.Vertices = mesh.Vertices.ToArray().Select((vertex, i) => vertex + (normals[i] * DecorationLift)).ToArray();
            }
        }
    }

    protected override string? TakeContent(AssetArchive archive)
    {
        SceneObject? replacement = AssetCache.GetLazyLoadResourceEntity<SceneObject>(AssetCache.CUSTOM_GEOM_PATH + Args.ID);
        CustomGeometry = replacement is not null;
        FbxGeometry = replacement ?? archive.Get<SceneObject>(Args.ID);
        MetaXml = archive.Get<TextResource>(Args.ID + "_meta")?.Text;
        ShellNormalMap = DeviceTier.IsLowTierDevice() || IgnoreNormalMaps ? null : archive.Get<Texture>("shell");
        AlphaMap = archive.Get<Texture>("alpha");
        if (FbxGeometry is null && MetaXml is null)
        {
            return $"{Describe()} did not have any FBX content in it. Notify Pipeline team";
        }

        if (ScaleDownBricks && FbxGeometry is not null)
        {
            Utils.ScaleDownTransform(FbxGeometry, Hairline);
        }

        if (OffsetDecorationSurfaces)
        {
            OffsetSurfaces(FbxGeometry);
        }

        if (archive.Get<TextResource>(PART_INFO_FILE) is { Text.Length: > 0 } partInfo)
        {
            PartMetaData = JsonConvert.DeserializeObject<PartInfo>(partInfo.Text);
        }

        return null;
    }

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
