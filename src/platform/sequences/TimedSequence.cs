/*
 * Runs iterators of waits as routines spread over frames. Begin runs a sequence at once up to its
 * first wait; after that ResumeAll steps whichever listed sequences are due, in one of two kinds
 * of pass: ordinary or end of frame. Each step drives the innermost iterator on the stack until a
 * wait holds it, and a sequence that runs out or throws is stopped and then steps those waiting
 * for it.
 */
namespace Farwind.Platform.Sequences;

/// <summary>A running routine, started by <see cref="Component.Run"/>. Another sequence can yield it to wait for its end.</summary>
public sealed class TimedSequence : Wait
{
    private static readonly List<TimedSequence> s_running = [];
    private static int s_endOfFramePasses;

    private readonly Stack<IEnumerator<Wait>> _nesting = new();
    private List<TimedSequence>? _waiters;
    private Wait? _wait;
    private (int Frame, int EndOfFramePass, double Time) _waitingSince;
    private bool _stepping;

    static TimedSequence() => AppRun.Ended += () =>
    {
        s_running.Clear();
        s_endOfFramePasses = 0;
    };

    internal TimedSequence(IEnumerable<Wait> steps) => _nesting.Push(steps.GetEnumerator());

    public bool IsRunning { get; private set; }

    internal static TimedSequence Finished { get; } = new([]);

    /// <summary>Ends the sequence where it waits and runs its <c>finally</c> blocks. From inside itself, it ends at its next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        // An iterator can't be disposed while it is executing, so during a step only the flag
        // drops and Step calls this again afterwards. Popping runs inner finally blocks before
        // outer ones.
        while (!_stepping && _nesting.TryPop(out IEnumerator<Wait>? steps))
        {
            DebugLog.Guard(steps.Dispose);
        }
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        s_endOfFramePasses += endOfFrame ? 1 : 0;
        // The count is taken first, so sequences begun during this pass wait for a later one;
        // removal comes after the loop to keep indexes steady.
        for (int i = 0, count = s_running.Count; i < count; i++)
        {
            TimedSequence sequence = s_running[i];
            if (sequence.IsRunning && sequence.IsDue(endOfFrame))
            {
                sequence.Step();
            }
        }

        s_running.RemoveAll(static sequence => !sequence.IsRunning);
    }

    internal void Begin()
    {
        IsRunning = true;
        s_running.Add(this);
        Step();
    }

    internal override bool IsOver(double waited) => !IsRunning;

    private bool IsDue(bool endOfFrame)
    {
        // Compared by reference, as Frame is also a zero-second wait. A wait begun at pass count 4
        // is due when the count reaches 5; yielded again there, it holds until 6.
        if (_wait == EndOfFrame || endOfFrame)
        {
            return _wait == EndOfFrame && endOfFrame && s_endOfFramePasses > _waitingSince.EndOfFramePass;
        }

        try
        {
            return Clock.Frame > _waitingSince.Frame && _wait!.IsOver(Clock.Exact - _waitingSince.Time);
        }
        catch (Exception error)
        {
            DebugLog.Exception(error);
            Stop();
            return false;
        }
    }

    private void Step()
    {
        (_stepping, _wait) = (true, null);
        try
        {
            RunToNextWait();
        }
        catch (Exception error)
        {
            DebugLog.Exception(error);
        }

        _stepping = false;
        // After an exception the wait is still null, so the sequence ends here.
        if (IsRunning && _wait is not null)
        {
            _waitingSince = (Clock.Frame, s_endOfFramePasses, Clock.Exact);
            return;
        }

        Stop();
        // Waiters go on in the same frame. After a Stop from outside this isn't reached, and they
        // notice through IsOver in an ordinary pass.
        _waiters?.ForEach(waiter =>
        {
            if (waiter.IsRunning && waiter._wait == this)
            {
                waiter.Step();
            }
        });
    }

    private void RunToNextWait()
    {
        while (IsRunning && _wait is null && _nesting.TryPeek(out IEnumerator<Wait>? steps))
        {
            if (!steps.MoveNext())
            {
                _nesting.Pop().Dispose();
            }
            else if (steps.Current is ForSteps nested)
            {
                _nesting.Push(nested.Steps.GetEnumerator());
            }
            else if (steps.Current is TimedSequence other)
            {
                if (other.IsRunning)
                {
                    (other._waiters ??= []).Add(this);
                    _wait = other;
                }
            }
            else
            {
                _wait = steps.Current;
            }
        }
    }
}
