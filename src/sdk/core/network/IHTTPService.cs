/*
 * Gives callers one way to send requests: each verb helper packs its arguments into an
 * HTTPRequestConfig and hands it to Request, so an implementation needs to supply only Request and
 * the two session methods at the end. The helpers are default interface members, so they are
 * reached through a reference of type IHTTPService, not through the implementing class.
 */
namespace TOVO.Core.Network;

/// <summary>The SDK's HTTP client. A failed request rejects with a <see cref="CoreNetworkException"/>.</summary>
public interface IHTTPService
{
    /// <summary>
    /// A rejection is the sign of failure, not the status inside it: OfflineHTTPService rejects
    /// with status 200.
    /// </summary>
    Promise<HTTPResponse> Request(HTTPRequestConfig config);

    /// <summary>
    /// Asking for cache is not enough to have an answer stored: RequestManager also wants status
    /// 200 and a Cache-Control header. With followRedirects false, a 302 rejects.
    /// </summary>
    Promise<HTTPResponse> Get(
        Uri uri, Dictionary<string, string>? parameters = null, Dictionary<string, string>? headers = null,
        bool authenticate = false, int requiredAuthorizationLevel = 0, bool cache = false, bool followRedirects = true) =>
        Request(new(HTTPMethod.GET, uri, null, null, headers, parameters, cache, authenticate, requiredAuthorizationLevel)
        {
            FollowRedirects = followRedirects,
        });

    /// <summary>
    /// RequestManager encodes the form only when data is null or empty, so data wins if both are
    /// given. Content-Type is application/json unless headers name another.
    /// </summary>
    Promise<HTTPResponse> Post(
        Uri uri, string? data, HttpForm? form = null, Dictionary<string, string>? parameters = null,
        Dictionary<string, string>? headers = null, bool authenticate = false, int requiredAuthorizationLevel = 0,
        bool followRedirects = true) =>
        Request(new(HTTPMethod.POST, uri, data, form, headers, parameters, false, authenticate, requiredAuthorizationLevel)
        {
            FollowRedirects = followRedirects,
        });

    /// <summary>
    /// A followed 302 sends the same method and body again to the new address.
    /// </summary>
    Promise<HTTPResponse> Put(
        Uri uri, string? data, Dictionary<string, string>? parameters = null, Dictionary<string, string>? headers = null,
        bool authenticate = false, int requiredAuthorizationLevel = 0) =>
        Request(new(HTTPMethod.PUT, uri, data, null, headers, parameters, false, authenticate, requiredAuthorizationLevel));

    /// <summary>
    /// Carries no body, as RequestManager attaches one only to POST and PUT.
    /// </summary>
    Promise<HTTPResponse> Delete(
        Uri uri, Dictionary<string, string>? parameters = null, Dictionary<string, string>? headers = null,
        bool authenticate = false, int requiredAuthorizationLevel = 0) =>
        Request(new(HTTPMethod.DELETE, uri, null, null, headers, parameters, false, authenticate, requiredAuthorizationLevel));

    /// <summary>
    /// ConnectivityService probes with this and leaves cache false, so RequestManager stores no
    /// answer to the probe.
    /// </summary>
    Promise<HTTPResponse> Head(
        Uri uri, Dictionary<string, string>? parameters = null, Dictionary<string, string>? headers = null,
        bool authenticate = false, int requiredAuthorizationLevel = 0, bool cache = false) =>
        Request(new(HTTPMethod.HEAD, uri, null, null, headers, parameters, cache, authenticate, requiredAuthorizationLevel));

    /// <summary>The response's data is a texture.</summary>
    Promise<HTTPResponse> GetTexture(
        Uri uri, Dictionary<string, string>? parameters = null, Dictionary<string, string>? headers = null,
        bool authenticate = false, int requiredAuthorizationLevel = 0) =>
        Request(new(
            HTTPMethod.GET, uri, null, null, headers, parameters, true, authenticate, requiredAuthorizationLevel,
            SpecialNetworkObjectHandling.Texture));

    /// <summary>Always throws: the SDK's client does not fetch archives.</summary>
    Promise<HTTPResponse> GetAssetArchive(
        Uri uri, Dictionary<string, string>? parameters = null, Dictionary<string, string>? headers = null,
        bool authenticate = false, int requiredAuthorizationLevel = 0) => throw new NotImplementedException();

    /// <summary>
    /// Has no effect in offline mode, where OfflineHTTPService ignores the provider.
    /// </summary>
    void SetAuthentificationProvider(IAuthenticationProvider provider);

    /// <summary>Drops the cached answers to authenticated requests. The session calls it whenever it stores or clears its tokens.</summary>
    void ForgetAuthenticatedResponses();
}
