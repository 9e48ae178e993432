/*
 * Puts the whole app before a service whose mission answer is far too long or far too slow, and
 * checks that both end in the closable notice. Each test opens the map, sets a fault on
 * "/mission/" and then clicks the first mission.
 */
using Farwind.Demo.Service;

namespace Farwind.App.Tests;

public sealed class HostileAnswerTests
{
    // The app starts at about 320 MB and must stay under 700 MB. Other tests share this process, so what counts is the growth.
    private const long GrowthLimit = (700L - 320L) << 20;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMissionAnswerWithoutEndIsRefusedWithTheNoticeAndMemoryStaysLow(bool announced)
    {
        using TestApp app = TestApp.StartShell();
        app.AllowError(TestApp.ContentAddress);
        app.OpenMap();
        long start = Environment.WorkingSet;
        long peak = start;
        // The flood calls this while it sends, and the test once more after the notice, so the
        // peak covers the transfer as well as its end.
        void Sample() => Interlocked.Exchange(ref peak, Math.Max(Interlocked.Read(ref peak), Environment.WorkingSet));

        using (app.Service.Faults.Flood("/mission/", 500L << 20, announced, Sample))
        {
            app.Click("mission 1");
            app.WaitFor("close notice");
            Sample();

            Assert.InRange(peak - start, 0, GrowthLimit);
            app.Click("close notice");
        }

        app.OpenFirstMission();
        Assert.Equal("Mission 1: Lift-off", app.Read("mission title"));
    }

    [Fact]
    public void ATrickleEndsInTheNoticeWhenItsTimeIsUp()
    {
        using TestApp app = TestApp.StartShell();
        app.AllowError(TestApp.ContentAddress);
        app.OpenMap();
        using Fault trickle = app.Service.Faults.Trickle("/mission/");

        app.Click("mission 1");
        app.AdvanceUntil(() => trickle.Hits > 0);
        // No notice at 29.9 s and one within another 0.2 s place the limit at about 30 s after the
        // request's arrival.
        app.Advance(29.9f);
        Assert.False(app.ShowsNotice);

        app.AdvanceUntil(() => app.ShowsNotice, seconds: 0.2f);
    }
}
