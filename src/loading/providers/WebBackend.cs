namespace Base;

/// <summary>The service environment. The names appear in the names of configuration files.</summary>
public enum WebBackend
{
    NONE,
    DEV,
    WEBQA,
    LIVE,
    CONTENT,
}
