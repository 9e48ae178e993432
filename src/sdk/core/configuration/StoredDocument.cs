namespace TOVO.Core.Configuration;

/// <summary>The local copies of one configuration document, and the settings that say how old the cached one is and for which locale.</summary>
internal sealed class StoredDocument(ConfigurationSettings settings, ISettingsStorage storage)
{
    private bool _isCached;

    // A TV has no lasting files.
    private static bool HasCache => !HostPlatform.IsTv;

    private string CacheFile => Path.Combine(ApplicationPaths.GetCachedConfigsPaths(), settings.configurationName);

    public T? LoadCachedConfig<T>(Func<string, T> parse, string corruptMessage)
        where T : class
    {
        try
        {
            T? document = HasCache && File.Exists(CacheFile) && File.ReadAllText(CacheFile) is { Length: > 0 } text ? parse(text) : null;
            _isCached = document is not null;
            return document;
        }
        catch (Exception)
        {
            DebugLog.Error(corruptMessage);
            return null;
        }
    }

    public string LoadBundledConfig()
    {
        string name = settings.supportedPlatformNames.Contains(HostPlatform.Current)
            ? settings.configurationName + HostPlatform.Current
            : settings.DefaultConfigurationName;
        return PackagedResources.Load<TextResource>(settings.configurationDirectoryPath + name)?.Text
            ?? throw new NoBundledConfigurationException($"The built-in configuration '{name}' is missing.");
    }

    /// <summary>The server's date of the cached copy, when that copy is the one in use and was made for this locale.</summary>
    public string? CachedSince(string locale)
    {
        if (storage.GetString(settings.localeKey) != locale)
        {
            storage.SetString(settings.backendCacheIDKey, null);
        }

        return _isCached ? storage.GetString(settings.backendCacheIDKey) : null;
    }

    /// <summary>Records that the server has nothing newer.</summary>
    public void Confirm(string locale, string? lastModified)
    {
        if (lastModified is not null)
        {
            storage.SetString(settings.backendCacheIDKey, lastModified);
        }

        if (HasCache)
        {
            storage.SetString(settings.localeKey, locale);
        }
    }

    public void Replace(string text, string locale, string? lastModified)
    {
        if (!HasCache)
        {
            return;
        }

        try
        {
            ApplicationPaths.CreateCachedConfigsFolder();
            AtomicFile.WriteAllText(CacheFile, text);
            _isCached = true;
            Confirm(locale, lastModified);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            DebugLog.Warning($"The configuration '{settings.configurationName}' could not be cached: {error.Message}");
        }
    }
}
