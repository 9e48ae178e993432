/*
 * Turns a load method into a request for an instruction file. A place that ProductFiles rejects
 * gives an asset without text, while null means that no method applied.
 */
namespace MEVRA;

/// <summary>Describes the request for a model's instruction file.</summary>
public static class SubmodelAssetProviderHelper
{
    /// <summary>
    /// FILESYSTEM goes through the RESOURCES loader, yet RESOURCES itself throws. Streaming
    /// requests "a.vaxel" as "a.xml".
    /// </summary>
    public static Asset? GetAsset(string urlOrName, string skuId, LoadMethod method) => method switch
    {
        LoadMethod.WEB =>
            ProductFiles.Document(ProductFiles.Web(urlOrName), LoadMethod.WEB, new AssetArgs { CustomHeaders = AssetProvider.GetAuthHeader() }),
        LoadMethod.FILESYSTEM => ProductFiles.Document(ProductFiles.Packaged(skuId, urlOrName), LoadMethod.RESOURCES),
        LoadMethod.STREAMING_ASSETS =>
            ProductFiles.Document(ProductFiles.Streaming(skuId, urlOrName.Replace(".vaxel", ".xml", StringComparison.Ordinal)), LoadMethod.WEB),
        LoadMethod.RESOURCES => throw ProductFiles.Unsupported("An instruction file"),
        _ => null,
    };
}
