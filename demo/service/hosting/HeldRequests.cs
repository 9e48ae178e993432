using System.Collections.Concurrent;

namespace Farwind.Demo.Service;

/// <summary>The requests whose reply is kept back on purpose, so that a test's clock knows not to wait for them.</summary>
public sealed class HeldRequests
{
    private readonly ConcurrentDictionary<HttpContext, (string Target, Task Release)> _held = new();

    public bool Contains(Uri address) => _held.Values.Any(held => !held.Release.IsCompleted && held.Target == address.PathAndQuery);

    /// <summary>Ends with <paramref name="release"/>, or throws when the time is up or the client has gone.</summary>
    internal async Task Hold(HttpContext context, Task release, TimeSpan limit)
    {
        _held[context] = (RequestLog.TargetOf(context), release);
        try
        {
            await release.WaitAsync(limit, context.RequestAborted);
        }
        finally
        {
            _held.TryRemove(context, out _);
        }
    }
}
