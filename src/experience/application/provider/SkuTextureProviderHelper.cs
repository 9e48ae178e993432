namespace MEVRA;

/// <summary>Describes the request for the cover of a model.</summary>
public static class SkuTextureProviderHelper
{
    public static Asset? GetAsset(string urlOrName, string skuId, LoadMethod method) => method switch
    {
        LoadMethod.WEB => LoadFromWeb(urlOrName),
        LoadMethod.FILESYSTEM => LoadFromFilesystem(urlOrName, skuId),
        LoadMethod.STREAMING_ASSETS => LoadFromStreamingAssets(urlOrName, skuId),
        LoadMethod.RESOURCES => throw ProductFiles.Unsupported("A cover"),
        _ => null,
    };

    public static Asset? LoadFromWeb(string url) =>
        Cover(ProductFiles.Web(url), LoadMethod.WEB, new() { SaveToDisk = true, CustomHeaders = AssetProvider.GetAuthHeader() });

    public static Asset? LoadFromFilesystem(string name, string skuId) => Cover(ProductFiles.Offline(skuId, name), LoadMethod.FILESYSTEM, new());

    public static Asset? LoadFromStreamingAssets(string name, string skuId) => Cover(ProductFiles.Streaming(skuId, name), LoadMethod.WEB, new());

    private static Asset? Cover(string? place, LoadMethod loader, AssetArgs args)
    {
        try
        {
            if (place is not null)
            {
                args.FullUrl = place;
                return AssetFactory<TextureLoader>.Create(args, loader);
            }
        }
        catch (TypeLoadException)
        {
            // A local cover that does not read must not take the whole product with it.
        }

        return new TextureAsset(args) { MarkedInvalid = true };
    }
}

/// <summary>Describes the request for the cover of a path, which is kept beside its model's.</summary>
public static class PathTextureAssetProviderHelper
{
    public static Asset? GetAsset(string urlOrName, string skuId, LoadMethod method) => SkuTextureProviderHelper.GetAsset(urlOrName, skuId, method);
}
