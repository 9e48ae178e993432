/*
 * Checks when timed sequences run on, resume and end. The owner probe sits in a child object, so
 * tests can disable the component, hide its own object or hide the ancestor and compare the
 * effects. Sequences note the frame they end in, which shows both completion and an early end.
 */
namespace Farwind.Platform.Tests;

public sealed class TimedSequenceTests : IDisposable
{
    /// <summary>
    /// One wait serves several sequences, so it must not carry the progress of any one of them.
    /// </summary>
    private static readonly Wait s_halfSecond = Wait.Seconds(0.5f);

    private readonly TestHost _host = TestHost.Start();
    private readonly List<string> _journal = [];
    private readonly Probe _owner = new("owner", []);

    public TimedSequenceTests() => Scene.Add(new SceneObject("parent") { new SceneObject("child") { _owner } });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void NestedAndAwaitedSequencesHandBackWithoutLosingAFrame()
    {
        TimedSequence outer = _owner.Run(Outer());

        _host.AdvanceUntil(() => !outer.IsRunning);

        // Each half second takes 30 frames, and the outer sequence goes on in the very frame in
        // which the awaited one ends, so both show 60.
        Assert.Equal(["nested ended at 30", "awaited ended at 60", "outer ended at 60"], _journal);

        IEnumerable<Wait> Outer()
        {
            yield return Wait.For(Pause("nested"));
            yield return _owner.Run(Pause("awaited"));
            _journal.Add($"outer ended at {Clock.Frame}");
        }
    }

    [Fact]
    public void HidingAnAncestorEndsSequencesButNotDelayedCalls()
    {
        TimedSequence sequence = _owner.Run([Wait.For(Pause("nested"))]);
        _owner.CallAfter(0.1f, () => _journal.Add("called"));
        _owner.Enabled = false;
        _host.Step(2);
        // Disabling the component alone does not end its sequences; hiding an object above it
        // does.
        Assert.True(sequence.IsRunning);

        _owner.Owner.Root.SetActive(false);
        Assert.False(sequence.IsRunning);
        Assert.False(_owner.Run(Pause("refused")).IsRunning);

        _host.Advance(1);
        // The sequence was cut short at frame 2, while the delayed call still came. "refused" is
        // missing because its body never began.
        Assert.Equal(["nested ended at 2", "called"], _journal);
    }

    [Fact]
    public void ASequenceThatHidesItsOwnObjectEndsAtItsNextWait()
    {
        _owner.Run(Steps());
        _host.Advance(1);

        Assert.Equal(["after hiding"], _journal);

        IEnumerable<Wait> Steps()
        {
            // The code runs on to its next yield after hiding its object, and is not resumed from
            // there.
            _owner.Owner.SetActive(false);
            _journal.Add("after hiding");
            yield return Wait.Frame;
            _journal.Add("never");
        }
    }

    private IEnumerable<Wait> Pause(string name)
    {
        try
        {
            yield return s_halfSecond;
        }
        finally
        {
            // The finally block runs when the wait is over and also when a started sequence is
            // ended early, so either way leaves an entry.
            _journal.Add($"{name} ended at {Clock.Frame}");
        }
    }
}
