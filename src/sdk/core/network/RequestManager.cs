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

    /// <summary>The request to the address that a 302 names, or why there is none.</summary>
    private static (HTTPRequestConfig? Next, string Refusal) NextHop(HTTPRequestConfig config, Journey journey, string? location) =>
        !config.FollowRedirects ? (null, "Redirect refused: this request goes only where it was sent")
        : journey.Hops >= MaxRedirects ? (null, "Redirect limit exceeded")
        : FollowUp(config, location);

    private static (HTTPRequestConfig? Next, string Refusal) FollowUp(HTTPRequestConfig config, string? location)
    {
        string[] pieces = location?.Split(',', StringSplitOptions.TrimEntries) ?? [""];
        string named = pieces[pieces.Length > 1 ? 1 : 0];

        if (named.Length == 0)
        {
            return (null, "Redirect without an address");
        }

        // A relative location is read against the address that was asked for, as HTTP has it. The location stays out of the
        // reason, which is logged, as it may carry a code.
        if (!Uri.TryCreate(config.FullUri, named, out Uri? target) || !WebAddress.IsWeb(target))
        {
            return (null, "Redirect to an address that is not on the web");
        }

        // A plain address would carry the body and the headers, keys included, in the clear.
        if (WebAddress.IsDowngrade(config.Uri, target))
        {
            return (null, "Redirect to an insecure address");
        }

        bool sameOrigin = WebAddress.SameOrigin(config.Uri, target);
        Dictionary<string, string>? headers = config.Headers?.Where(header => sameOrigin || !IsCredential(header.Key)).ToDictionary();
        var next = new HTTPRequestConfig(
            config.Method, target, config.Data, config.Form, headers, config.Params, config.Cache,
            specialNetworkObjectHandling: config.SpecialNetworkObjectHandling)
        {
            AnswerSeconds = config.AnswerSeconds,
        };
        return (next, "");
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
        if (call.Status == Found)
        {
            (HTTPRequestConfig? next, string refusal) = NextHop(config, journey, call.GetResponseHeader("LOCATION"));
            if (next is not null)
            {
                bool credentialsKept = journey.Credentialed && WebAddress.SameOrigin(config.Uri, next.Uri);
                Send(next, journey with { Hops = journey.Hops + 1, Deadline = call.Deadline, Credentialed = credentialsKept }).Done(resolve, reject);
            }
            else
            {
                reject(new CoreNetworkException(response with { Error = refusal }));
            }
        }
        else if (call.Failed)
        {
            reject(new CoreNetworkException(response with { CredentialsWithheld = !journey.Credentialed }));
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
    /// <param name="Credentialed">False once a hop to another origin has dropped the request's credentials.</param>
    private sealed record Journey(HTTPCache Cache, int? SignIn, int Hops, HttpDeadline? Deadline, bool Credentialed = true);
}
