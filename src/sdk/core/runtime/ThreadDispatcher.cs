namespace TOVO.Core.Utilities;

/// <summary>Runs, once a frame, what other threads have posted for the frame thread.</summary>
public sealed class ThreadDispatcher : Component
{
    private static readonly Queue<Action> s_queue = new(8);

    static ThreadDispatcher() => AppRun.Ended += () =>
    {
        lock (s_queue)
        {
            s_queue.Clear();
        }
    };

    public static void RunOnMainThread(Action action)
    {
        lock (s_queue)
        {
            s_queue.Enqueue(action);
        }
    }

    public static void RunAsync(Action<object?> action, object? state) => RunAsync(() => action(state));

    public static void RunAsync(Action action)
    {
        var work = BackgroundWork.Begin(work: action, by: "");
        ThreadPool.QueueUserWorkItem(_ =>
        {
            DebugLog.Guard(action);
            work.Finish();
        });
    }

    // The lock is held throughout: what an action posts runs in this pass, what another thread posts in the next.
    protected override void OnFrame()
    {
        lock (s_queue)
        {
            while (s_queue.TryDequeue(out Action? action))
            {
                DebugLog.Guard(action);
            }
        }
    }
}
