using System.Text;

namespace TOVO.Core.Network;

/// <summary>Sends every request of the SDK, follows 302 answers unless told not to, and fills the response cache.</summary>
public sealed class RequestManager : Component
{
    private const string ObjectName = "RequestManager";
    private const int Found = 302;
    private const int MaxRedirects = 20;

    private static RequestManager? s_instance;

    public static Promise<HTTPResponse> Request(HTTPRequestConfig config, HTTPCache cache)
    {
        if (!s_instance.IsAlive())
        {
            SceneObject owner = Scene.Find(ObjectName) ?? Scene.Create(ObjectName);
            owner.MakePersistent();
            s_instance = owner.Get<RequestManager>() ?? owner.Attach(new RequestManager());
        }

        bool isPersonal = config.Authenticate || (config.Headers?.Keys.Any(IsCredential) ?? false);
        return s_instance.Send(config, new Journey(cache, isPersonal ? cache.SignIn : null, Hops: 0, Deadline: null));
    }

    private static bool IsCredential(string header) => header.ToUpperInvariant() is "AUTHORIZATION" or "CSRFTOKEN";

    /// <param name="deadline">The first call's, for the hops after it.</param>
    private static HttpCall CreateCall(HTTPRequestConfig config, HttpDeadline? deadline)
    {
        var call = new HttpCall(config.Method.ToRequestVerb(), config.FullUri.AbsoluteUri)
        {
            FollowRedirects = false,
            TimeoutSeconds = config.AnswerSeconds,
            Deadline = deadline,
            DecodesPicture = config.SpecialNetworkObjectHandling == SpecialNetworkObjectHandling.Texture,
        };
        Dictionary<string, string> headers = config.Headers ?? [];
        foreach ((string name, string value) in headers)
        {
            call.SetHeader(name, value);
        }

        if (config.Method is HTTPMethod.POST or HTTPMethod.PUT)
        {
            call.Body = string.IsNullOrEmpty(config.Data) ? config.Form?.Encode() : Encoding.UTF8.GetBytes(config.Data);
            if (!headers.Keys.Contains("Content-Type", StringComparer.OrdinalIgnoreCase))
            {
                call.SetHeader("Content-Type", "application/json");
            }
        }

        return call;
    }

    private static HTTPRequestConfig? FollowUp(HTTPRequestConfig config, string? location)
    {
        string[] pieces = location?.Split(',', StringSplitOptions.TrimEntries) ?? [""];
        // A plain address would carry the body and the headers, keys included, in the clear.
        if (!WebAddress.TryParse(pieces[pieces.Length > 1 ? 1 : 0], out Uri? target) || WebAddress.IsDowngrade(config.Uri, target))
        {
            return null;
        }

        bool sameOrigin = WebAddress.SameOrigin(config.Uri, target);
        Dictionary<string, string>? headers = config.Headers?.Where(header => sameOrigin || !IsCredential(header.Key)).ToDictionary();
        return new HTTPRequestConfig(
            config.Method, target, config.Data, config.Form, headers, config.Params, config.Cache,
            specialNetworkObjectHandling: config.SpecialNetworkObjectHandling)
        {
            AnswerSeconds = config.AnswerSeconds,
        };
    }

    private Promise<HTTPResponse> Send(HTTPRequestConfig config, Journey journey) => new((resolve, reject) =>
        Run(PerformRequest(CreateCall(config, journey.Deadline), config, journey, resolve, reject)));

    private IEnumerable<Wait> PerformRequest(
        HttpCall call, HTTPRequestConfig config, Journey journey, Action<HTTPResponse> resolve, Action<Exception> reject)
    {
        using (call)
        {
            if (config.HasBeenAborted)
            {
                call.Abort();
            }

            config.AbortInt = call.Abort;
            yield return call.Send();
        }

        var response = new HTTPResponse(
            call.DecodesPicture ? call.Texture : call.Text,
            call.ResponseHeaders.ToDictionary(header => header.Key.ToUpperInvariant(), header => header.Value),
            call.Status,
            call.Error ?? "");
        if (call.Status == Found && config.FollowRedirects && journey.Hops < MaxRedirects
            && FollowUp(config, call.GetResponseHeader("LOCATION")) is { } next)
        {
            Send(next, journey with { Hops = journey.Hops + 1, Deadline = call.Deadline }).Done(resolve, reject);
        }
        else if (call.Status == Found || call.Failed)
        {
            reject(new CoreNetworkException(response));
        }
        else
        {
            if (config.Cache && call.Status == 200 && call.GetResponseHeader("CACHE-CONTROL") is { Length: > 0 } cacheControl)
            {
                journey.Cache.CacheResponse(config.FullUri, response.Data, cacheControl, journey.SignIn);
            }

            resolve(response);
        }
    }

    /// <summary>What stays with a request across its redirects, its limit among them: the whole answer has the first call's time.</summary>
    private sealed record Journey(HTTPCache Cache, int? SignIn, int Hops, HttpDeadline? Deadline);
}
