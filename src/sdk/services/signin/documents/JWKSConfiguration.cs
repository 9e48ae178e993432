namespace Corvel;

/// <summary>The account provider's signing keys (RFC 7517). An ID token names its key by <c>kid</c>.</summary>
public sealed class JWKSConfiguration
{
    public List<JWKSKey>? keys;
}

public sealed class JWKSKey
{
    public string? kty;
    public string? use;
    public string? kid;
    public string? x5t;
    public string? e;
    public string? n;
    public List<string>? x5c;
    public string? alg;
}
