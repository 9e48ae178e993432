/*
 * Issues and verifies the tokens that connect two users, and lists and deletes their connections.
 * One user calls GetToken, shows the picture from GetQrCode and waits on GetStatus, while the
 * other passes the scanned token to VerifyToken. The GET requests run through Send, which links a
 * cancellation token to the request's Abort. Failures reach the caller as rejections, which
 * IsTokenExpired and IsAlreadyFriend tell apart by the service's message.
 */
using Newtonsoft.Json;

namespace Corvel;

/// <summary>The client of the proximity service.</summary>
public sealed class ProximityService(INetworkManager networkManager, ConfigurationManager configurationManager) : IProximityService
{
    /// <summary>
    /// Both texts are compared exactly with the service's message, so a difference in wording or
    /// case makes the checks return false.
    /// </summary>
    private const string TOKEN_EXPIRED = "Token is expired or does not exist";
    private const string ALREADY_FRIENDS = "Users are already connected";

    /// <summary>Seconds. The service holds the status until a second user verifies the token, which lives a few minutes.</summary>
    private const float StatusSeconds = 5 * 60;

    private static string Api => ServiceSettings.Current.Proximity + "/api/v1";

    private string Experience => configurationManager.LowerCaseExperience();

    public Promise<TokenModel> GetToken(CancellationToken cancel = default) =>
        Get($"/token?experience={Experience}", cancel).Then(response => response.Read<TokenModel>());

    /// <summary>
    /// The reply's "token" field holds the picture as Base64 text here, not the token itself.
    /// </summary>
    public Promise<Texture> GetQrCode(string token, CancellationToken cancel = default) => Requests
        .Attempt(() => Get($"/token-qr/{Requests.Segment(token)}?experience={Experience}", cancel))
        .Then(response => Texture.Decode(Convert.FromBase64String(response.ReadObject().Text("token")))
            ?? throw new InvalidDataException("The QR code is no picture."));

    public Promise VerifyToken(string token) => Requests
        .Attempt(() => networkManager.PostAsUser(
            $"{Api}/token/verify/{Requests.Segment(token)}?experience={Experience}",
            Requests.JsonHeaders(),
            Requests.ToJson(new { experience = Experience })))
        .IgnoreBody();

    public Promise GetStatus(string token, CancellationToken cancel = default) =>
        Requests.Attempt(() => Send(StatusRequest(token), cancel)).IgnoreBody();

    /// <summary>
    /// Only null omits the key: an empty text would still be sent as "&amp;nextBatch=", and "a/b"
    /// goes out as "a%2Fb".
    /// </summary>
    public Promise<ProximityConnectionListModel> GetConnections(string? nextBatch = null) =>
        Get($"/connection/list?experience={Experience}{(nextBatch is null ? "" : "&nextBatch=" + Uri.EscapeDataString(nextBatch))}").Then(response =>
        {
            DebugLog.Info(response.Text);
            return response.Read<ProximityConnectionListModel>();
        });

    public Promise DeleteConnection(string connectionId) => Requests
        .Attempt(() => networkManager.DeleteAsUser($"{Api}/connection/{Requests.Segment(connectionId)}", Requests.JsonHeaders()))
        .IgnoreBody();

    public bool IsTokenExpired(CoreNetworkException ex) => MessageOf(ex) == TOKEN_EXPIRED;

    public bool IsAlreadyFriend(CoreNetworkException ex)
    {
        string message = MessageOf(ex);
        DebugLog.Info(message);
        return message == ALREADY_FRIENDS;
    }

    /// <summary>
    /// Looks for {"error":{"message":"..."}}. A missing path or a JsonException gives the empty
    /// text, which matches neither constant, so the failure counts as some other error.
    /// </summary>
    private static string MessageOf(CoreNetworkException failure)
    {
        try
        {
            return failure.Response.ReadObject().SelectToken("error.message")?.ToString() ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    /// <summary>
    /// Unlike Get, this sets AnswerSeconds, to 5 * 60 = 300, so that the wait for the held reply
    /// can last that long.
    /// </summary>
    private static HTTPRequestConfig StatusRequest(string token) => new(
        HTTPMethod.GET, new Uri($"{Api}/token/status/{Requests.Segment(token)}"), headers: Requests.JsonHeaders(), cache: true,
        authenticate: true, requiredAuthorizationLevel: Requests.UserLevel)
    {
        AnswerSeconds = StatusSeconds,
    };

    private Promise<HTTPResponse> Get(string pathAndQuery, CancellationToken cancel = default) => Send(
        new HTTPRequestConfig(
            HTTPMethod.GET, new Uri(Api + pathAndQuery), headers: Requests.JsonHeaders(), cache: true, authenticate: true,
            requiredAuthorizationLevel: Requests.UserLevel),
        cancel);

    /// <summary>A cancelled request ends as an aborted one, whether it was under way or not yet sent.</summary>
    private Promise<HTTPResponse> Send(HTTPRequestConfig request, CancellationToken cancel)
    {
        // With a token that is already cancelled, Register calls Abort at once, before the request
        // is handed over.
        CancellationTokenRegistration ending = cancel.Register(request.Abort);
        // Without the Dispose, a long-lived cancellation source would hold on to finished requests
        // and abort them later.
        return networkManager.HTTPService.Request(request).Finally(() => ending.Dispose());
    }
}
