namespace Farwind.Platform.Scenes;

public abstract partial class Component
{
    // Few components run sequences, so the lists of those that do lie in an object of their own.
    private TimedLists? _timed;

    /// <summary>
    /// Starts a timed sequence and takes its first step at once. It ends when this component's object is hidden or destroyed,
    /// and does not start on an object that already is.
    /// </summary>
    public TimedSequence Run(IEnumerable<Wait> steps)
    {
        if (IsDestroyed || _owner is not { ActiveInHierarchy: true })
        {
            DebugLog.Warning($"{GetType().Name} cannot start a sequence while its object is inactive.");
            return TimedSequence.Finished;
        }

        return Begin(steps, (_timed ??= new()).Sequences);
    }

    public void StopSequences() => StopAll(_timed?.Sequences);

    /// <summary>Calls back after scaled time. Unlike a sequence it survives hiding; destruction cancels it.</summary>
    public TimedSequence CallAfter(float seconds, Action callback)
    {
        return IsDestroyed ? TimedSequence.Finished : Begin(Delayed(), (_timed ??= new()).DelayedCalls);

        IEnumerable<Wait> Delayed()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }

    public void CancelDelayedCalls() => StopAll(_timed?.DelayedCalls);

    private static TimedSequence Begin(IEnumerable<Wait> steps, List<TimedSequence> owned)
    {
        var sequence = new TimedSequence(steps);
        owned.RemoveAll(static earlier => !earlier.IsRunning);
        owned.Add(sequence);
        sequence.Begin();
        return sequence;
    }

    private static void StopAll(List<TimedSequence>? owned)
    {
        if (owned is { Count: > 0 })
        {
            TimedSequence[] stopping = [.. owned];
            owned.Clear();
            Array.ForEach(stopping, static sequence => sequence.Stop());
        }
    }

    private sealed class TimedLists
    {
        public List<TimedSequence> Sequences { get; } = [];

        public List<TimedSequence> DelayedCalls { get; } = [];
    }
}
