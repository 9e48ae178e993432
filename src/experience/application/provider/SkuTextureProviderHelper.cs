namespace MEVRA;

/// <summary>Describes the request for the cover of a model or a path.</summary>
public static class SkuTextureProviderHelper
{
    public static Asset? GetAsset(string urlOrName, string skuId, LoadMethod method) => method switch
    {
        LoadMethod.WEB => Cover(ProductFiles.Web(urlOrName), method, new() { SaveToDisk = true, CustomHeaders = AssetProvider.GetAuthHeader() }),
        LoadMethod.FILESYSTEM => Cover(ProductFiles.Offline(skuId, urlOrName), method, new()),
        LoadMethod.STREAMING_ASSETS => Cover(ProductFiles.Streaming(skuId, urlOrName), LoadMethod.WEB, new()),
        LoadMethod.RESOURCES => throw ProductFiles.Unsupported("A cover"),
        _ => null,
    };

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
