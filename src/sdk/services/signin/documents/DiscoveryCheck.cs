namespace Corvel;

/// <summary>
/// What a discovery document must be before it is used or cached: the provider's own, naming as its issuer the address that it was
/// fetched from, and sending the browser, the code and the tokens over HTTPS only, or in plain HTTP to this computer.
/// </summary>
internal static class DiscoveryCheck
{
    private const string WellKnownPath = "/.well-known/openid-configuration";

    /// <param name="address">Where the document was fetched from, as the application configuration names it.</param>
    /// <exception cref="ConfigurationParsingException">The document is not to be used.</exception>
    public static void Check(OpenIDConfiguration document, string? address)
    {
        string fetched = (address ?? "").Split('?', '#')[0];
        string? issuer = document.Issuer?.OriginalString;

        // An issuer with a path loses its last "/" before the well-known path is added.
        if (issuer is null || !fetched.EndsWith(WellKnownPath, StringComparison.Ordinal)
            || WithoutEndSlash(issuer) != WithoutEndSlash(fetched[..^WellKnownPath.Length]))
        {
            throw new ConfigurationParsingException("The discovery document names another issuer than the address it came from");
        }

        Uri?[] addresses =
        [
            document.Issuer, document.JWKSEndpoint, document.AuthorizationEndpoint, document.TokenEndpoint, document.UserInfoEndpoint,
            document.EndSessionEndpoint, document.CheckSessionIframe, document.RevocationEndpoint, document.IntrospectionEndpoint,
        ];
        if (!addresses.All(endpoint => endpoint is null || IsProtected(endpoint)))
        {
            throw new ConfigurationParsingException("The discovery document names an address that is not HTTPS");
        }
    }

    private static bool IsProtected(Uri endpoint) =>
        endpoint.IsAbsoluteUri && (endpoint.Scheme == Uri.UriSchemeHttps || (endpoint.Scheme == Uri.UriSchemeHttp && endpoint.IsLoopback));

    private static string WithoutEndSlash(string address) => address.EndsWith('/') ? address[..^1] : address;
}
