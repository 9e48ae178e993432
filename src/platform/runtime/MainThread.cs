using System.Collections.Concurrent;

namespace Farwind.Platform;

/// <summary>The thread that runs frames, and the only one that may touch the scene.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_posted = new();

    // Zero between runs, when no thread owns the scene; managed thread ids start at one.
    private static int s_frameThread;

    /// <summary>Whether the calling thread runs this run's frames, or no run has begun.</summary>
    public static bool IsCurrent => s_frameThread == 0 || s_frameThread == Environment.CurrentManagedThreadId;

    /// <summary>Runs a callback at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action callback) => s_posted.Enqueue(callback);

    /// <summary>Fails loudly when another thread touches the scene, in every build, for one comparison.</summary>
    /// <param name="operation">What was attempted, such as "Scene.Add".</param>
    public static void Check(string operation)
    {
        if (!IsCurrent)
        {
            throw new InvalidOperationException(
                $"{operation} was called on thread {Environment.CurrentManagedThreadId}, but only the frame thread ({s_frameThread}) may touch the scene. " +
                "Hand the result back with MainThread.Post or BackgroundWork instead.");
        }
    }

    /// <summary>Makes the calling thread the one that runs frames, until the run ends.</summary>
    internal static void BeginRun()
    {
        s_frameThread = Environment.CurrentManagedThreadId;
        s_posted.Clear();
    }

    internal static void EndRun()
    {
        s_frameThread = 0;
        s_posted.Clear();
    }

    internal static void RunPosted()
    {
        for (int left = s_posted.Count; left > 0 && s_posted.TryDequeue(out Action? callback); left--)
        {
            DebugLog.Guard(callback);
        }
    }
}
