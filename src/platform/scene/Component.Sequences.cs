namespace Farwind.Platform.Scenes;

public abstract partial class Component
{
    private List<TimedSequence>? _sequences;
    private List<TimedSequence>? _delayedCalls;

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

        return Begin(steps, _sequences ??= []);
    }

    public void StopSequences() => StopAll(_sequences);

    /// <summary>Calls back after scaled time. Unlike a sequence it survives hiding; destruction cancels it.</summary>
    public TimedSequence CallAfter(float seconds, Action callback)
    {
        return IsDestroyed ? TimedSequence.Finished : Begin(Delayed(), _delayedCalls ??= []);

        IEnumerable<Wait> Delayed()
        {
            yield return Wait.Seconds(seconds);
            callback();
        }
    }

    public void CancelDelayedCalls() => StopAll(_delayedCalls);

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
}
