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
    /// <summary>
    /// Seconds, as the app gives its own documents: the SDK's answers are small, and a service that accepts and never answers must end
    /// in the caller's failure rather than a spinner for good. Connecting has the platform's shorter limit.
    /// </summary>
    public const float DefaultAnswerSeconds = 30;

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

    /// <summary>When off, a 302 is refused rather than followed, so that a code, a token or a verifier goes only where sent.</summary>
    public bool FollowRedirects { get; init; } = true;

    /// <summary>The limit for the whole answer, in seconds; past it the request fails as a network error.</summary>
    public float AnswerSeconds { get; init; } = DefaultAnswerSeconds;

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
