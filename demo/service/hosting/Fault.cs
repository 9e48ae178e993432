namespace Farwind.Demo.Service;

/// <summary>A fault that is switched on. Disposing it mends the route and lets stalled requests go on.</summary>
public sealed class Fault : IDisposable
{
    private readonly TaskCompletionSource _lifted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string _fragment;
    private readonly Func<HttpContext, RequestDelegate, Fault, Task> _behaviour;
    private int _limit = int.MaxValue;
    private int _hits;

    internal Fault(string fragment, Func<HttpContext, RequestDelegate, Fault, Task> behaviour)
    {
        _fragment = fragment;
        _behaviour = behaviour;
    }

    /// <summary>How many requests have met this fault.</summary>
    public int Hits => Math.Min(Volatile.Read(ref _hits), _limit);

    internal Task Lifted => _lifted.Task;

    /// <summary>Lets the route work again after <paramref name="count"/> requests.</summary>
    public Fault Times(int count)
    {
        _limit = count;
        return this;
    }

    public void Dispose() => _lifted.TrySetResult();

    internal bool Catches(string target) =>
        !Lifted.IsCompleted && target.Contains(_fragment, StringComparison.Ordinal) && Interlocked.Increment(ref _hits) <= _limit;

    internal Task Handle(HttpContext context, RequestDelegate route) => _behaviour(context, route, this);
}
