/*
 * Keeps service addresses by name and derives the asset addresses from the service's entry.
 * AddEndpoint fills the table, and the properties look it up again on each read, so an address
 * registered later shows in them at once.
 */
namespace Base;

/// <summary>The named addresses of the building-instructions service, and the asset paths derived from them.</summary>
public class BaseEndpoints
{
    protected const string _serviceNode = "mevraservice";

    private const string ConfigurationPath = "/go/77";

    protected readonly Dictionary<string, string> endpoints = [];

    /// <summary>The version suffix that the address of each named endpoint has to carry.</summary>
    protected readonly Dictionary<string, string> supportedServiceVersions = [];

    public virtual string LiveConfigurationGOURL => Utils.UrlCombine(HostSettings.LiveHost, ConfigurationPath);

    public virtual string QAConfigurationGOURL => Utils.UrlCombine(HostSettings.QAHost, ConfigurationPath);

    public virtual string DevConfigurationGOURL => Utils.UrlCombine(HostSettings.DevHost, ConfigurationPath);

    public virtual string DecorationEndpoint => Utils.UrlCombine(Microservice, "/decorations/");

    public virtual string GeometryEndpoint => Utils.UrlCombine(Microservice, "/bricks/");

    public virtual string StickerEndpoint => Utils.UrlCombine(Microservice, "/stickersheets/");

    public virtual string ManifestEndpoint => Utils.UrlCombine(Microservice, "/assetbundles/manifest");

    public virtual string Microservice => endpoints.GetValueOrDefault(_serviceNode, "");

    public void AddEndpoint(string name, string value)
    {
        // The version is applied only here, so it has to be listed before its endpoint is added.
        string version = supportedServiceVersions.GetValueOrDefault(name, "");
        // A value that contains the version at any position is kept as it is. With version "/v2",
        // a value ending in "/api" is stored ending in "/api/v2"; adding that result again changes
        // nothing.
        endpoints[name] = value.Contains(version, StringComparison.Ordinal) ? value : value + version;
    }
}
