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

    static BackgroundWork() => AppRun.Ended += () =>
    {
        lock (s_running)
        {
            s_running.Clear();
        }
    };

    private BackgroundWork()
    {
    }

    public static BackgroundWork Begin()
    {
        var work = new BackgroundWork();
        lock (s_running)
        {
            s_running.Add(work);
        }

        return work;
    }

    /// <summary>Runs <paramref name="work"/> on the thread pool and hands the finished task to the frame thread.</summary>
    public static void Run<T>(Func<Task<T>> work, Action<Task<T>> finished)
    {
        BackgroundWork tracked = Begin();
        Task.Run(work).ContinueWith(task => tracked.Finish(() => finished(task)), TaskScheduler.Default);
    }

    /// <summary>Blocks until all work has finished, not counting work that is older than <paramref name="patience"/>.</summary>
    public static void WaitUntilQuiet(TimeSpan patience)
    {
        lock (s_running)
        {
            while (s_running.Count > 0 && patience - Stopwatch.GetElapsedTime(s_running.Max(work => work._startedAt)) is { Ticks: > 0 } left)
            {
                Monitor.Wait(s_running, left);
            }
        }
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
