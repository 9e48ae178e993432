/*
 * Does its whole job once, when the component starts: it clears the archive cache, then loads the
 * archive that BundleType selects. Geometry is copied under the owner, while a decoration goes on
 * the quad's material. Kind None only clears the cache.
 */
using Farwind.Platform.Archives;

namespace Base;

/// <summary>Clears the archive cache, opens one archive from a file and shows what is in it.</summary>
public sealed class BundleTest : Component
{
    public enum BundleKind
    {
        None,
        BrickGeometry,
        DecorationBrief,
    }

    public required string TestFolder { get; init; }

    public required string BundleName { get; init; }

    public required string BundleID { get; init; }

    public BundleKind BundleType { get; init; }

    /// <summary>Shows the first picture of a decoration archive.</summary>
    public required MeshRenderer DecoQuad { get; init; }

    protected override void OnStarted()
    {
        // Clearing has to stay ahead of Open, so that the load does not start from a filled cache.
        // A failed clear is logged and loading goes on.
        DebugLog.Info(TryClearCache() ? "The cache was cleared." : "The cache could not be cleared.");
        if (BundleType == BundleKind.BrickGeometry)
        {
            DebugLog.Info("Loading the brick geometry archive…");
            Open<BrickGeometryAsset>().FbxGeometry?.Copy().SetParent(Owner, keepWorldPose: false);
        }
        else if (BundleType == BundleKind.DecorationBrief)
        {
            DebugLog.Info("Loading the decorations archive…");
            // A missing list counts as empty, so the log reports 0 decorations and the quad's
            // texture is set to null.
            Texture[] decorations = Open<CompoundDecorationAsset>().Decorations ?? [];
            DebugLog.Info(decorations.Length == 1 ? "The archive holds 1 decoration." : $"The archive holds {decorations.Length} decorations.");
            DecoQuad.Material.MainTexture = decorations.FirstOrDefault();
        }
    }

    private static bool TryClearCache()
    {
        try
        {
            ArchiveCache.Current.Clear();
            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Only file and access errors become false; any other exception leaves OnStarted.
            return false;
        }
    }

    private T Open<T>()
        where T : BundleAsset
    {
        var args = new AssetArgs { FullUrl = Path.Join(TestFolder, BundleName), ID = BundleID };
        return (T)AssetFactory<BundleLoader<T>>.Create(args, LoadMethod.FILESYSTEM)!;
    }
}
