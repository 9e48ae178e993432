using System.Collections;
using System.Collections.Concurrent;
using System.Text;
using Microsoft.AspNetCore.Http.Features;

namespace Farwind.Demo.Service;

/// <summary>One request as it arrived.</summary>
/// <param name="Target">Path and query exactly as sent, still escaped.</param>
public sealed record LoggedRequest(string Method, string Target, IReadOnlyDictionary<string, string> Headers, string Body)
{
    public string Path => Target.Split('?')[0];
}

/// <summary>The requests that the service has received, oldest first, for tests to inspect.</summary>
public sealed class RequestLog : IReadOnlyCollection<LoggedRequest>
{
    private readonly ConcurrentQueue<LoggedRequest> _requests = new();

    /// <summary>Off until a test turns it on: the entries hold tokens, and nothing ever trims them.</summary>
    public bool IsRecording { get; set; }

    public int Count => _requests.Count;

    /// <summary>The requests whose path and query contain <paramref name="fragment"/>.</summary>
    public IReadOnlyList<LoggedRequest> To(string fragment) =>
        [.. _requests.Where(request => request.Target.Contains(fragment, StringComparison.Ordinal))];

    public void Clear() => _requests.Clear();

    public IEnumerator<LoggedRequest> GetEnumerator() => _requests.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    internal static string TargetOf(HttpContext context) => context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget;

    internal async Task Record(HttpContext context, RequestDelegate next)
    {
        if (IsRecording)
        {
            HttpRequest request = context.Request;
            var body = new MemoryStream();
            await request.Body.CopyToAsync(body, context.RequestAborted);
            body.Position = 0;
            request.Body = body;

            var headers = request.Headers.ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase);
            _requests.Enqueue(new LoggedRequest(request.Method, TargetOf(context), headers, Encoding.UTF8.GetString(body.ToArray())));
        }

        await next(context);
    }
}
