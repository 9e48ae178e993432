namespace MEVRA;

/// <summary>Describes the request for a product's recipe.</summary>
public static class SkuRecipeProviderHelper
{
    public static Asset? GetAsset(string skuId, LoadMethod method, MevraEndpoints endpoints) => method switch
    {
        LoadMethod.WEB => LoadFromWeb(skuId, endpoints.BIEndpoint),
        LoadMethod.FILESYSTEM => ProductFiles.Document(ProductFiles.Offline(skuId, $"{skuId}.xml"), LoadMethod.FILESYSTEM),
        LoadMethod.STREAMING_ASSETS => ProductFiles.Document(ProductFiles.Streaming(skuId, $"{skuId}.xml"), LoadMethod.WEB),
        LoadMethod.RESOURCES => throw ProductFiles.Unsupported("A recipe"),
        _ => null,
    };

    /// <param name="address">Built on the service that the configuration names, so anything but a web address fails.</param>
    public static Asset? LoadFromWeb(string skuId, string address)
    {
        if (ProductFiles.Web(address) is null)
        {
            return ProductFiles.Document(null, LoadMethod.WEB);
        }

        AssetArgs args = AssetProvider.XmlServiceArgs(address);
        args.Queries = new() { ["ProductNumber"] = skuId };
        return AssetFactory<XmlLoader>.Create(args, LoadMethod.WEB);
    }
}
