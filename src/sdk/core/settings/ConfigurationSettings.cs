namespace TOVO.Core;

/// <summary>Where one configuration document is packaged, cached and accounted for.</summary>
public sealed class ConfigurationSettings
{
    /// <summary>The stored setting that keeps the cached copy's "LAST-MODIFIED" header.</summary>
    public required string backendCacheIDKey;

    /// <summary>The packaged folder of the built-in copies.</summary>
    public string configurationDirectoryPath = ApplicationPaths.CONFIG_FOLDER;

    /// <summary>The cache file's name, and the start of the built-in copy's.</summary>
    public required string configurationName;

    public string defaultSuffix = "_default";

    /// <summary>The stored setting that keeps the cached copy's locale.</summary>
    public required string localeKey;

    /// <summary>Platforms with a built-in copy of their own, whose name ends in the platform's.</summary>
    public List<PlatformName> supportedPlatformNames = [];

    public string DefaultConfigurationName => configurationName + defaultSuffix;
}
