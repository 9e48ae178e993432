namespace Base;

/// <summary>Describes the request for the bundle manifest.</summary>
public static class BaseManifestProviderHelper
{
    private const string LocalPath = "Text/BundleManifest";

    /// <summary>Text that the host supplies stands in for the web only.</summary>
    public static Asset? GetAsset(string? bundleManifestXml, LoadMethod loadMethod, BaseEndpoints endpoints)
    {
        if (loadMethod == LoadMethod.WEB && !string.IsNullOrEmpty(bundleManifestXml))
        {
            return new XmlAsset(new AssetArgs(), bundleManifestXml);
        }

        // The service's address comes from the configuration, and must not lead to a local file.
        if (loadMethod == LoadMethod.WEB && !WebAddress.TryParse(endpoints.ManifestEndpoint, out _))
        {
            return new XmlAsset(new AssetArgs(), xmlText: null);
        }

        AssetArgs args = loadMethod switch
        {
            LoadMethod.WEB => AssetProvider.XmlServiceArgs(endpoints.ManifestEndpoint),
            LoadMethod.RESOURCES => new AssetArgs { FullUrl = LocalPath },
            _ => new AssetArgs { FullUrl = LocalPath + ".xml" },
        };
        return AssetFactory<XmlLoader>.Create(args, loadMethod);
    }
}
