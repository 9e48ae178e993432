using System.Diagnostics;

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
    private long _dueAt;

    static BackgroundWork() => AppRun.Ended += () =>
    {
        lock (s_running)
        {
            s_running.Clear();
        }
    };

    private BackgroundWork(string? address, bool isStorage) => (_address, _isStorage) = (address, isStorage);

    /// <param name="address">Of the request that the work waits for, if it does.</param>
    /// <param name="isStorage">
    /// Whether it is the settings store's file work, which no frame waits for: a manual clock waits for it only where it is asked to.
    /// </param>
    public static BackgroundWork Begin(string? address = null, bool isStorage = false)
    {
        var work = new BackgroundWork(address, isStorage);
        lock (s_running)
        {
            s_running.Add(work);
        }

        return work;
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool and hands the finished task to the frame thread.</summary>
    public static void Run<T>(Func<Task<T>> work, Action<Task<T>> finished, string? address = null)
    {
        BackgroundWork tracked = Begin(address);
        Task.Run(work).ContinueWith(task => tracked.Finish(() => finished(task)), TaskScheduler.Default);
    }

    /// <summary>Blocks until all work has finished.</summary>
    /// <param name="patience">Older work does not count, nor work that has been due for longer.</param>
    /// <param name="withStorage">Whether the settings store's file work counts too.</param>
    /// <param name="isHeld">
    /// Whether the answer to a request for an address that came in at or after a time (a <see cref="Stopwatch"/> timestamp) is being
    /// kept back; such work does not count either, unless it is due. The time keeps an earlier request for the same address, whose
    /// answer is still held, from standing for one that has not arrived yet.
    /// </param>
    public static void WaitUntilQuiet(TimeSpan patience, Func<string, long, bool> isHeld, bool withStorage = false)
    {
        lock (s_running)
        {
            while (s_running.Count > 0 && s_running.Any(Counts))
            {
                // Nothing signals that a request has come to be held.
                Monitor.Wait(s_running, millisecondsTimeout: 5);
            }
        }

        bool Counts(BackgroundWork work) => (withStorage || !work._isStorage) && IsRecent(work);

        bool IsRecent(BackgroundWork work) => Interlocked.Read(ref work._dueAt) is not 0 and long dueAt
            ? Stopwatch.GetElapsedTime(dueAt) < patience
            : Stopwatch.GetElapsedTime(work._startedAt) < patience && !(work._address is { } address && isHeld(address, work._startedAt));
    }

    /// <summary>Says that the work ends now, as its time is up, whether or not the answer that it waits for is being kept back.</summary>
    internal void Due() => Interlocked.CompareExchange(ref _dueAt, Stopwatch.GetTimestamp(), 0);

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
