using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Farwind.Platform;

/// <summary>
/// Work that goes on off the frame thread and reports back to it. It is tracked so that a manual clock can wait for it,
/// and so that a result never reaches a later run.
/// </summary>
public sealed class BackgroundWork
{
    private static readonly HashSet<BackgroundWork> s_running = [];

    private readonly long _startedAt = Stopwatch.GetTimestamp();
    private readonly string? _address;
    private readonly bool _isStorage;
    private readonly Delegate? _work;
    private readonly string _by;
    private long _dueAt;

    static BackgroundWork() => AppRun.Ended += () =>
    {
        lock (s_running)
        {
            s_running.Clear();
        }
    };

    private BackgroundWork(string? address, bool isStorage, Delegate? work, string by) =>
        (_address, _isStorage, _work, _by) = (address, isStorage, work, by);

    /// <param name="address">Of the request that the work waits for, if it does.</param>
    /// <param name="isStorage">
    /// Whether it is the settings store's file work, which no frame waits for: a manual clock waits for it only where it is asked to.
    /// </param>
    /// <param name="work">What is run, or what it hands its result to, which names the work when a wait for it runs out.</param>
    /// <param name="by">The method that began it, for the same.</param>
    public static BackgroundWork Begin(
        string? address = null, bool isStorage = false, Delegate? work = null, [CallerMemberName] string by = "")
    {
        var begun = new BackgroundWork(address, isStorage, work, by);
        lock (s_running)
        {
            s_running.Add(begun);
        }

        return begun;
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool and hands the finished task to the frame thread.</summary>
    /// <param name="by">The method that runs it, which names the work when a wait for it runs out.</param>
    public static void Run<T>(Func<Task<T>> work, Action<Task<T>> finished, string? address = null, [CallerMemberName] string by = "")
    {
        BackgroundWork tracked = Begin(address, work: finished, by: by);
        Task.Run(work).ContinueWith(task => tracked.Finish(() => finished(task)), TaskScheduler.Default);
    }

    /// <summary>Blocks until all work has finished, or until what is left has outlasted <paramref name="patience"/>.</summary>
    /// <param name="patience">Older work does not count, nor work that has been due for longer: only a hang takes so long.</param>
    /// <param name="withStorage">Whether the settings store's file work counts too.</param>
    /// <param name="isHeld">
    /// Whether the answer to a request for an address that came in at or after a time (a <see cref="Stopwatch"/> timestamp) is being
    /// kept back; such work does not count either, unless it is due. The time keeps an earlier request for the same address, whose
    /// answer is still held, from standing for one that has not arrived yet.
    /// </param>
    /// <returns>What counted but has outlasted the patience, each named; empty when all of it has ended.</returns>
    public static IReadOnlyList<string> WaitUntilQuiet(TimeSpan patience, Func<string, long, bool> isHeld, bool withStorage = false)
    {
        lock (s_running)
        {
            while (s_running.Count > 0 && s_running.Any(work => IsAwaited(work) && Age(work) < patience))
            {
                // Nothing signals that a request has come to be held.
                Monitor.Wait(s_running, millisecondsTimeout: 5);
            }

            return s_running.Count == 0 ? [] : [.. s_running.Where(work => IsAwaited(work) && Age(work) >= patience).Select(work => work.Name)];
        }

        bool IsAwaited(BackgroundWork work) =>
            (withStorage || !work._isStorage) && (IsDue(work) || !(work._address is { } address && isHeld(address, work._startedAt)));
    }

    /// <summary>Says that the work ends now, as its time is up, whether or not the answer that it waits for is being kept back.</summary>
    internal void Due() => Interlocked.CompareExchange(ref _dueAt, Stopwatch.GetTimestamp(), 0);

    private static bool IsDue(BackgroundWork work) => Interlocked.Read(ref work._dueAt) is not 0;

    /// <summary>Since it became due, or else since it began.</summary>
    private static TimeSpan Age(BackgroundWork work) =>
        Stopwatch.GetElapsedTime(Interlocked.Read(ref work._dueAt) is not 0 and long dueAt ? dueAt : work._startedAt);

    /// <summary>For a message: the request's address without its query, which may carry a code or a token.</summary>
    private string Name
    {
        get
        {
            string begun = $"begun {Stopwatch.GetElapsedTime(_startedAt).TotalSeconds:F0} s ago{(IsDue(this) ? ", due" : "")}";
            if (_address is not null)
            {
                string shown = Uri.TryCreate(_address, UriKind.Absolute, out Uri? parsed) ? parsed.GetLeftPart(UriPartial.Path) : "an address";
                return $"the request for {shown}, {begun}";
            }

            string by = string.Join('.', new[] { Owner(_work), _by }.Where(part => part.Length > 0));
            return _isStorage ? $"the settings store's work at its file, {begun}" : $"the work of {(by.Length > 0 ? by : "an unnamed caller")}, {begun}";
        }
    }

    /// <summary>The type that wrote a delegate, past the classes that the compiler makes for lambdas.</summary>
    private static string Owner(Delegate? work)
    {
        Type? type = work?.Method.DeclaringType;
        while (type is { DeclaringType: { } outer } && type.Name.StartsWith('<'))
        {
            type = outer;
        }

        return type?.Name ?? "";
    }

    /// <summary>Ends the work from any thread. Only the first call counts.</summary>
    public void Finish(Action? onMainThread = null)
    {
        lock (s_running)
        {
            if (s_running.Remove(this) && onMainThread is not null)
            {
                MainThread.Post(onMainThread);
            }

            Monitor.PulseAll(s_running);
        }
    }
}
