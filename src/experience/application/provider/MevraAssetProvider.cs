namespace MEVRA;

/// <summary>Knows where the experience's documents and pictures come from. The caller schedules the assets.</summary>
public sealed class MevraAssetProvider(
    LoadMethod configMethod,
    LoadMethod recipesMethod,
    LoadMethod resourcesMethod,
    WebBackend backend,
    ICacheManifest? manifest,
    MevraEndpoints endpoints)
    : BaseAssetProvider(configMethod, resourcesMethod, backend, manifest, endpoints)
{
    /// <summary>How recipes, instruction files and covers load.</summary>
    public LoadMethod RecipesMethod { get; set; } = recipesMethod;

    private MevraEndpoints Endpoints => (MevraEndpoints)baseEndpoints;

    public Asset? SkuRecipeAsset(string skuId) => SkuRecipeProviderHelper.GetAsset(skuId, RecipesMethod, Endpoints);

    public Asset? SubmodelAsset(string urlOrName, string skuId) => SubmodelAssetProviderHelper.GetAsset(urlOrName, skuId, RecipesMethod);

    public Asset? SkuTextureAsset(string urlOrName, string skuId) => SkuTextureProviderHelper.GetAsset(urlOrName, skuId, RecipesMethod);

    public Asset? PathTextureAsset(string urlOrName, string skuId) => SkuTextureAsset(urlOrName, skuId);

    public Asset? NPSCardTextureAsset(string url) => AssetFactory<TextureLoader>.Create(new AssetArgs { FullUrl = url }, LoadMethod.WEB);

    /// <summary>Text that the host supplies stands in for the web only.</summary>
    public Asset? BIExceptionListAsset(string? xml, LoadMethod overrideMethod = LoadMethod.NONE) =>
        InForce(overrideMethod) == LoadMethod.WEB && !string.IsNullOrEmpty(xml)
            ? new XmlAsset(new AssetArgs(), xml)
            : Table("MEVRA_BI_ExceptionList", Endpoints.BIExceptionList, InForce(overrideMethod));

    public Asset? StickerRotationsAsset(LoadMethod overrideMethod = LoadMethod.NONE) =>
        Table("sticker_rotations", Endpoints.StickerRotations, InForce(overrideMethod));

    private static Asset? Table(string name, string url, LoadMethod method) => method switch
    {
        LoadMethod.WEB => AssetFactory<XmlLoader>.Create(new AssetArgs { FullUrl = url, PreferredResponseType = ResponseRequest.XML }, method),
        LoadMethod.RESOURCES => AssetFactory<XmlLoader>.Create(new AssetArgs { ID = name, FullUrl = $"Text/{name}" }, method),
        LoadMethod.FILESYSTEM or LoadMethod.STREAMING_ASSETS =>
            ProductFiles.Document(Path.Join(ProductFiles.OfflineFolder, "Text", $"{name}.xml"), LoadMethod.FILESYSTEM),
        _ => null,
    };

    private LoadMethod InForce(LoadMethod overrideMethod) => overrideMethod == LoadMethod.NONE ? ConfigurationLoadMethod : overrideMethod;
}
