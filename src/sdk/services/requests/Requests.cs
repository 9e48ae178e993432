using Newtonsoft.Json;

namespace Corvel;

/// <summary>What the clients of the web services have in common.</summary>
internal static class Requests
{
    public const string JsonType = "application/json";
    public const string JsonPatchType = "application/json-patch+json";
    public const string FormType = "application/x-www-form-urlencoded";

    /// <summary>The level that a request for a user's data needs. The HTTP service checks it and adds the bearer token.</summary>
    public const int UserLevel = (int)AuthorizationLevel.PlayAccount;

    public static string Culture => LocalizationManager.Require().CurrentLocale.SiteCoreLocale;

    public static Dictionary<string, string> JsonHeaders(string contentType = JsonType) =>
        new() { ["Content-Type"] = contentType, ["Accept"] = JsonType };

    public static Dictionary<string, string> AcceptJson() => new() { ["accept"] = JsonType };

    public static Dictionary<string, string> With(this Dictionary<string, string> headers, string name, string value)
    {
        headers[name] = value;
        return headers;
    }

    public static string ToJson(object body) =>
        JsonConvert.SerializeObject(body, new JsonSerializerSettings { ReferenceLoopHandling = ReferenceLoopHandling.Ignore });

    public static string LowerCaseExperience(this ConfigurationManager configuration) =>
        configuration.applicationConfiguration.Experience.ToLowerInvariant();

    /// <summary>Scanned or typed text as exactly one path segment. Throws for text that cannot be one.</summary>
    public static string Segment(string? text) => text is null or "" or "." or ".."
        ? throw new ArgumentException("The text cannot be part of an address.", nameof(text))
        : Uri.EscapeDataString(text);

    /// <summary>Turns an error in building a request into that request's failure.</summary>
    public static Promise<HTTPResponse> Attempt(Func<Promise<HTTPResponse>> send) => Promise.Resolved().Then(send);

    public static Promise<HTTPResponse> GetAsUser(
        this INetworkManager network, string address, Dictionary<string, string> headers, Dictionary<string, string>? query = null) =>
        network.HTTPService.Get(new Uri(address), query, headers, authenticate: true, UserLevel, cache: true);

    public static Promise<HTTPResponse> PostAsUser(this INetworkManager network, string address, Dictionary<string, string> headers, string body) =>
        network.HTTPService.Post(new Uri(address), body, null, null, headers, authenticate: true, UserLevel);

    public static Promise<HTTPResponse> DeleteAsUser(this INetworkManager network, string address, Dictionary<string, string> headers) =>
        network.HTTPService.Delete(new Uri(address), null, headers, authenticate: true, UserLevel);

    public static Promise IgnoreBody(this Promise<HTTPResponse> request) => request.Then(_ => { });

    public static Promise<bool> Succeeded(this Promise<HTTPResponse> request) => request.Then(_ => true).Catch(_ => false);

    /// <summary>Resolves with null in place of a rejection.</summary>
    public static Promise<T?> OrNull<T>(this Promise<T> call, Action<Exception>? report = null)
        where T : class =>
        call.Then<T?>(value => value).Catch(error =>
        {
            report?.Invoke(error);
            return (T?)null;
        });

    /// <summary>Callers may match the text of the rejection, which is why it stays as it always was.</summary>
    public static Promise<T> IfSignedIn<T>(this ITOVOIDService signIn, Func<Promise<T>> call) =>
        signIn.IsAuthenticated ? call() : Promise<T>.Rejected(new InvalidOperationException(FailureWords.SignedOut));
}
