namespace Farwind.Platform.Sequences;

/// <summary>Something that finishes in a later frame. A timed sequence can yield it; other code can poll it or take a callback.</summary>
public abstract class Operation : Wait
{
    private Action? _whenDone;

    public bool IsDone { get; private set; }

    /// <summary>0 to 1.</summary>
    public virtual float Progress { get; protected set; }

    /// <summary>Calls back on completion, or at once if that has passed.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
        {
            DebugLog.Guard(callback);
        }
        else
        {
            _whenDone += callback;
        }
    }

    internal override bool IsOver(double waited) => IsDone;

    /// <summary>Call on the frame thread. Only the first call counts.</summary>
    protected void Complete()
    {
        (IsDone, Progress) = (true, 1);
        (Action? callbacks, _whenDone) = (_whenDone, null);
        foreach (Action callback in Delegate.EnumerateInvocationList(callbacks))
        {
            DebugLog.Guard(callback);
        }
    }
}
