using System.Collections.Concurrent;

namespace Farwind.Platform;

/// <summary>The thread that runs frames, and the only one that may touch the scene.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> s_posted = new();

    /// <summary>Runs a callback at the start of the next frame. Any thread may call this.</summary>
    public static void Post(Action callback) => s_posted.Enqueue(callback);

    internal static void DropPosted() => s_posted.Clear();

    internal static void RunPosted()
    {
        for (int left = s_posted.Count; left > 0 && s_posted.TryDequeue(out Action? callback); left--)
        {
            DebugLog.Guard(callback);
        }
    }
}
