namespace Base;

/// <summary>A provider that also delivers the configuration and the bundle manifest.</summary>
public class BaseAssetProvider(
    LoadMethod configMethod,
    LoadMethod resourcesMethod,
    WebBackend backend,
    ICacheManifest? manifest,
    BaseEndpoints endpoints)
    : AssetProvider(backend, manifest, resourcesMethod, endpoints)
{
    /// <summary>How the configuration and the manifest load.</summary>
    public LoadMethod ConfigurationLoadMethod { get; set; } = configMethod;

    public Asset? ConfigurationAsset(string? configurationXml, string? configPath, LoadMethod overrideMethod = LoadMethod.NONE) =>
        BaseConfigurationProviderHelper.GetAsset(
            configurationXml, configPath, ConfigurationLoadMethod, overrideMethod, Environment, baseEndpoints);

    public Asset? BundleManifestAsset(string? bundleManifestXml) =>
        BaseManifestProviderHelper.GetAsset(bundleManifestXml, ConfigurationLoadMethod, baseEndpoints);
}
