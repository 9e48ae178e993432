namespace Base;

/// <summary>Where an asset comes from.</summary>
public enum LoadMethod
{
    NONE,
    FILESYSTEM,
    RESOURCES,

    /// <summary>A request, which can also name a path inside the streaming folder.</summary>
    WEB,

    /// <summary>A file, by its path relative to the streaming folder.</summary>
    STREAMING_ASSETS,
}
