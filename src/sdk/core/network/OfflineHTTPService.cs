namespace TOVO.Core.Network;

/// <summary>The client of offline mode: it sends nothing and rejects every call, with status 200.</summary>
public sealed class OfflineHTTPService : IHTTPService
{
    public Promise<HTTPResponse> Request(HTTPRequestConfig config) =>
        Promise<HTTPResponse>.Rejected(new CoreNetworkException(new HTTPResponse("", null, 200, "")));

    public void SetAuthentificationProvider(IAuthenticationProvider provider)
    {
    }

    public void ForgetAuthenticatedResponses()
    {
    }
}
