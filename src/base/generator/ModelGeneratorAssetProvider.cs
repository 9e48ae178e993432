namespace Base;

/// <summary>The model generator's provider, which also knows where a model document comes from.</summary>
public sealed class ModelGeneratorAssetProvider(
    LoadMethod configMethod, LoadMethod resourcesMethod, WebBackend backend, ICacheManifest? manifest, BaseEndpoints endpoints)
    : BaseAssetProvider(configMethod, resourcesMethod, backend, manifest, endpoints)
{
    public Asset? VaxelAsset(string url, LoadMethod loadMethod) => VaxelAssetProviderHelper.GetAsset(url, loadMethod);
}
