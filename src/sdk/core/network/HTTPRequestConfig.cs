namespace TOVO.Core.Network;

/// <summary>One request, shared by its caller, the client and the authentication provider until it is settled.</summary>
public sealed class HTTPRequestConfig(
    HTTPMethod method,
    Uri uri,
    string? data = null,
    HttpForm? form = null,
    Dictionary<string, string>? headers = null,
    Dictionary<string, string>? parameters = null,
    bool cache = false,
    bool authenticate = false,
    int requiredAuthorizationLevel = 0,
    SpecialNetworkObjectHandling specialNetworkObjectHandling = SpecialNetworkObjectHandling.None)
{
    public delegate void AbortDel();

    public HTTPMethod Method => method;

    public Uri Uri => uri;

    /// <summary>The body of a POST or PUT; when empty, <see cref="Form"/> is.</summary>
    public string? Data => data;

    public HttpForm? Form => form;

    public Dictionary<string, string>? Headers { get; set; } = headers;

    /// <summary>Appended to the address as they are: callers escape them.</summary>
    public Dictionary<string, string>? Params => parameters;

    public bool Cache => cache;

    public bool Authenticate => authenticate;

    public int RequiredAuthorizationLevel => requiredAuthorizationLevel;

    public SpecialNetworkObjectHandling SpecialNetworkObjectHandling => specialNetworkObjectHandling;

    /// <summary>Aborts the transfer; set once there is one.</summary>
    public AbortDel? AbortInt { get; set; }

    public bool HasBeenAborted { get; set; }

    public Uri FullUri => Params is { Count: > 0 }
        ? new Uri($"{Uri.AbsoluteUri}?{string.Join('&', Params.Select(pair => $"{pair.Key}={pair.Value}"))}")
        : Uri;

    public void Abort()
    {
        HasBeenAborted = true;
        AbortInt?.Invoke();
    }
}

public enum SpecialNetworkObjectHandling
{
    None,
    Texture,
    AssetArchive,
}
