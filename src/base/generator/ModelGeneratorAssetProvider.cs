namespace Base;

/// <summary>The model generator's provider, which also knows where a model document comes from.</summary>
public sealed class ModelGeneratorAssetProvider : BaseAssetProvider
{
    public ModelGeneratorAssetProvider(
        LoadMethod configurationLoadMethod, LoadMethod resourcesLoadMethod, WebBackend backend, ICacheManifest? manifest, BaseEndpoints endpoints)
        : base(configurationLoadMethod, resourcesLoadMethod, backend, manifest, endpoints) => ConfigurationLoadMethod = configurationLoadMethod;

    public Asset? VaxelAsset(string url, LoadMethod loadMethod) => VaxelAssetProviderHelper.GetAsset(url, loadMethod);
}
