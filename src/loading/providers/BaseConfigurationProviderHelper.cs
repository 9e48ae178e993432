/*
 * Yields the configuration asset either straight from supplied text or from a request whose
 * address, resource name or file path depends on the load method and the backend.
 */
namespace Base;

/// <summary>Describes the request for the application's configuration document.</summary>
public static class BaseConfigurationProviderHelper
{
    /// <summary>Text that the host supplies stands in for the web only.</summary>
    public static Asset? GetAsset(
        string? configurationXml,
        string? configPath,
        LoadMethod loadMethod,
        LoadMethod overrideMethod,
        WebBackend backend,
        BaseEndpoints endpoints)
    {
        // NONE as the override means that there is none. The choice comes first, so an override to
        // WEB also lets the supplied text be used.
        LoadMethod method = overrideMethod == LoadMethod.NONE ? loadMethod : overrideMethod;
        if (method == LoadMethod.WEB && !string.IsNullOrEmpty(configurationXml))
        {
            return new XmlAsset(new AssetArgs(), configurationXml);
        }

        // With configPath "config" and backend LIVE, RESOURCES asks for the ID "config_LIVE",
        // without an extension, and the remaining methods for "config_LIVE.xml".
        AssetArgs args = method switch
        {
            LoadMethod.WEB => new AssetArgs { FullUrl = Utils.UrlCombine(ShortLink(backend, endpoints), $"{TOVOApplication.PlatformTag}/1") },
            LoadMethod.RESOURCES => new AssetArgs { ID = $"{configPath}_{backend}" },
            _ => new AssetArgs { FullUrl = $"{configPath}_{backend}.xml" },
        };
        return AssetFactory<XmlLoader>.Create(args, method);
    }

    private static string ShortLink(WebBackend backend, BaseEndpoints endpoints) => backend switch
    {
        WebBackend.LIVE => endpoints.LiveConfigurationGOURL,
        WebBackend.WEBQA => endpoints.QAConfigurationGOURL,
        WebBackend.DEV => endpoints.DevConfigurationGOURL,
        _ => "",
    };
}
