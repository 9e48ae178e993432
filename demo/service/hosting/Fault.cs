namespace Farwind.Demo.Service;

/// <summary>A fault that is switched on. Disposing it mends the route and lets stalled requests go on.</summary>
public sealed class Fault : IDisposable
{
    private readonly TaskCompletionSource lifted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly string fragment;
    private readonly Func<HttpContext, RequestDelegate, Fault, Task> behaviour;
    private int limit = int.MaxValue;
    private int hits;

    internal Fault(string fragment, Func<HttpContext, RequestDelegate, Fault, Task> behaviour)
    {
        this.fragment = fragment;
        this.behaviour = behaviour;
    }

    /// <summary>How many requests have met this fault.</summary>
    public int Hits => Math.Min(Volatile.Read(ref hits), limit);

    internal Task Lifted => lifted.Task;

    /// <summary>Lets the route work again after <paramref name="count"/> requests.</summary>
    public Fault Times(int count)
    {
        limit = count;
        return this;
    }

    public void Dispose() => lifted.TrySetResult();

    internal bool Catches(string target) =>
        !Lifted.IsCompleted && target.Contains(fragment, StringComparison.Ordinal) && Interlocked.Increment(ref hits) <= limit;

    internal Task Handle(HttpContext context, RequestDelegate route) => behaviour(context, route, this);
}
