namespace Base;

/// <summary>Where a model generator takes its configuration and its bricks from.</summary>
public sealed class ModelGeneratorConfiguration
{
    /// <summary>For the configuration and the manifest.</summary>
    public LoadMethod bootstrapLoadMethod = LoadMethod.WEB;

    /// <summary>For the archives of bricks, prints and stickers.</summary>
    public LoadMethod modelResourcesLoadMethod = LoadMethod.WEB;

    public WebBackend backend = WebBackend.LIVE;

    /// <summary>The configuration's path when it is not fetched from the web.</summary>
    public string? offlineConfigPath;
}
