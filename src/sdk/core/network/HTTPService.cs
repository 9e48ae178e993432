/*
 * Takes a request through three steps: authorisation, cache, network. Plain requests go straight
 * to the cache or RequestManager, while authenticated ones first need a provider of sufficient
 * level, which adds its credentials to the config. If such a request fails, the provider examines
 * the response and may refresh the sign-in, after which the same config is sent again.
 */
namespace TOVO.Core.Network;

/// <summary>Checks a request's authorisation, answers it from the cache or sends it, and sends it once more after a refreshed 401.</summary>
public sealed class HTTPService(HTTPCache cache) : IHTTPService
{
    private const int Unauthorized = 401;

    private IAuthenticationProvider? _authenticationProvider;

    public void SetAuthentificationProvider(IAuthenticationProvider provider) => _authenticationProvider = provider;

    public void ForgetAuthenticatedResponses() => cache.ForgetAuthenticatedResponses();

    public Promise<HTTPResponse> Request(HTTPRequestConfig config)
    {
        if (!config.Authenticate)
        {
            return GetRequestAndCachedIfCacheAndAvailable(config);
        }

        // Rejected with a 401 made here and nothing sent. It skips the retry below, so the
        // provider is not asked to refresh.
        if (_authenticationProvider is not { } provider || provider.AuthorizationLevel < config.RequiredAuthorizationLevel)
        {
            const string Refusal = "Cannot perform authenticated Web request. Insufficient user authorization level";
            return Promise<HTTPResponse>.Rejected(new CoreNetworkException(new HTTPResponse(null, null, Unauthorized, Refusal)));
        }

        provider.AddAuthentication(config);
        return GetRequestAndCachedIfCacheAndAvailable(config).Catch(error => RetryIfRefreshed(provider, config, error));
    }

    private Promise<HTTPResponse> RetryIfRefreshed(IAuthenticationProvider provider, HTTPRequestConfig config, Exception error)
    {
        var failure = Promise<HTTPResponse>.Rejected(error);
        // Failures that carry no response, and refusals from another origin that never saw the
        // credentials, go back to the caller without troubling the provider.
        if (error is not CoreNetworkException { Response: { CredentialsWithheld: false } response })
        {
            return failure;
        }

        // The provider sees a failure of any status, but only a 401 can lead to a second send, and
        // only if the level still suffices afterwards. A 403 is therefore validated and then
        // returned as it was. If validation itself fails, the Catch turns that into false, so the
        // caller gets the first error and not the provider's.
        return provider.ValidateAuthenticationResponse(response)
            .Then(() => response.Status == Unauthorized && provider.AuthorizationLevel >= config.RequiredAuthorizationLevel)
            .Catch(_ => false)
            .Then(refreshed =>
            {
                if (!refreshed)
                {
                    return failure;
                }

                // Added again because the config still holds the credentials that were refused.
                // This second send has no Catch of its own, so another 401 goes to the caller
                // rather than round again.
                provider.AddAuthentication(config);
                return GetRequestAndCachedIfCacheAndAvailable(config);
            });
    }

    /// <summary>
    /// The cache is looked up by the full address, parameters included. A hit is presented as a 200
    /// with empty headers, so callers cannot count on header values when caching is on.
    /// </summary>
    private Promise<HTTPResponse> GetRequestAndCachedIfCacheAndAvailable(HTTPRequestConfig config) =>
        config.Cache && cache.GetCacheResponse(config.FullUri) is { } body
            ? Promise.Resolved(new HTTPResponse(body, [], 200, ""))
            : RequestManager.Request(config, cache);
}
