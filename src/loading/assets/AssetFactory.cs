/*
 * Maps a load method to one operation of a loader, which is created once for each TLoader and
 * shared by its calls, so it should keep no state between them. NONE gives null, which callers
 * must handle.
 */
namespace Base;

/// <summary>Picks the loader's operation for a load method.</summary>
public static class AssetFactory<TLoader>
    where TLoader : ILoader, new()
{
    private static readonly TLoader Loader = new();

    public static Asset? Create(AssetArgs args, LoadMethod loadMethod) => loadMethod switch
    {
        LoadMethod.FILESYSTEM => Loader.LoadFileAsset(args),
        LoadMethod.RESOURCES => Loader.LoadResourceAsset(args),
        LoadMethod.WEB => Loader.LoadWebAsset(args),
        LoadMethod.STREAMING_ASSETS => Loader.LoadStreamingFileAsset(args),
        _ => null,
    };
}
