namespace Farwind.Platform.Tests;

/// <summary>
/// The test host's clock, which stands still for background work. Its patience only guards against a hang: frames that ran on past
/// it would use up the clock's seconds in moments, and a wait that fails then should say what it was waiting for.
/// </summary>
public sealed class ManualClockTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AWaitThatRunsOutNamesTheWorkStillUnderWayAndRunsNoFrame()
    {
        var hanging = new TaskCompletionSource<int>();
        BackgroundWork.Run(() => hanging.Task, _ => { });
        (TimeSpan patience, int frame) = (_host.Patience, Clock.Frame);
        _host.Patience = TimeSpan.FromMilliseconds(200);

        Exception failure = Assert.ThrowsAny<Exception>(() => _host.Step());
        int frameAfter = Clock.Frame;
        hanging.SetResult(0);
        _host.Patience = patience;
        _host.Step();

        Assert.Contains($"the work of {nameof(ManualClockTests)}.{nameof(AWaitThatRunsOutNamesTheWorkStillUnderWayAndRunsNoFrame)}", failure.Message);
        Assert.Equal(frame, frameAfter);
    }

    [Fact]
    public void AConditionThatNeverHoldsIsToldWithoutAScreenWhereThereIsNone()
    {
        Exception failure = Assert.ThrowsAny<Exception>(() => _host.AdvanceUntil(() => false, seconds: 0.1f));

        Assert.StartsWith("Still not true after 0.1 s: () => false", failure.Message);
        Assert.DoesNotContain("the screen is", failure.Message);
    }
}
