using System.Collections.Concurrent;
using System.Diagnostics;

namespace Farwind.Demo.Service;

/// <summary>The requests whose reply is kept back on purpose, so that a test's clock knows not to wait for them.</summary>
public sealed class HeldRequests
{
    private readonly ConcurrentDictionary<HttpContext, (string Target, Task Release, long Since)> _held = new();

    /// <param name="since">A <see cref="Stopwatch"/> timestamp: a request held from before it does not count.</param>
    public bool Contains(Uri address, long since = 0) =>
        _held.Values.Any(held => !held.Release.IsCompleted && held.Target == address.PathAndQuery && held.Since >= since);

    /// <summary>Ends with <paramref name="release"/>, or throws when the time is up or the client has gone.</summary>
    /// <param name="ended">Runs as the hold ends, however it ends, before the request counts as held no more.</param>
    internal async Task Hold(HttpContext context, Task release, TimeSpan limit, Action? ended = null)
    {
        _held[context] = (RequestLog.TargetOf(context), release, Stopwatch.GetTimestamp());
        try
        {
            await release.WaitAsync(limit, context.RequestAborted);
        }
        finally
        {
            ended?.Invoke();
            _held.TryRemove(context, out _);
        }
    }
}
