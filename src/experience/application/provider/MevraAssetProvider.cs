/*
 * Picks a load method for each kind of asset and hands the request to the static helper for that
 * kind, which returns an asset description or null. Recipes, instruction files and covers follow
 * RecipesMethod; the two tables follow the configuration's method unless the caller overrides it.
 */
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

    /// <summary>
    /// The constructor accepts only MevraEndpoints, so the cast holds while baseEndpoints is the
    /// object passed to the base class.
    /// </summary>
    private MevraEndpoints Endpoints => (MevraEndpoints)baseEndpoints;

    public Asset? SkuRecipeAsset(string skuId) => SkuRecipeProviderHelper.GetAsset(skuId, RecipesMethod, Endpoints);

    public Asset? SubmodelAsset(string urlOrName, string skuId) => SubmodelAssetProviderHelper.GetAsset(urlOrName, skuId, RecipesMethod);

    public Asset? SkuTextureAsset(string urlOrName, string skuId) => SkuTextureProviderHelper.GetAsset(urlOrName, skuId, RecipesMethod);

    public Asset? PathTextureAsset(string urlOrName, string skuId) => PathTextureAssetProviderHelper.GetAsset(urlOrName, skuId, RecipesMethod);

    /// <summary>
    /// Fixed to the web, because the helper throws for the local methods.
    /// </summary>
    public Asset? NPSCardTextureAsset(string url) => NPSCardProviderHelper.GetAsset(url, LoadMethod.WEB);

    /// <summary>
    /// The given xml counts only when the method in force is WEB; with FILESYSTEM it is ignored and
    /// the table is read from disk.
    /// </summary>
    public Asset? BIExceptionListAsset(string? xml, LoadMethod overrideMethod = LoadMethod.NONE) =>
        ExceptionListProviderHelper.GetAsset(xml, InForce(overrideMethod), Endpoints);

    public Asset? StickerRotationsAsset(LoadMethod overrideMethod = LoadMethod.NONE) =>
        StickerRotationsProviderHelper.GetAsset(InForce(overrideMethod), Endpoints);

    /// <summary>
    /// NONE means "not overridden" here, so passing it cannot suppress a load.
    /// </summary>
    private LoadMethod InForce(LoadMethod overrideMethod) => overrideMethod == LoadMethod.NONE ? ConfigurationLoadMethod : overrideMethod;
}
