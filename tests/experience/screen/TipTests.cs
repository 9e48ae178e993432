/*
 * Checks when the tips for gestures and buttons appear, what they show, what completes them and
 * how their showings are counted. Running tells which tip the onboarding animator plays,
 * TimesShown reads the stored count, and StepUntil walks the player to a step that offers the tip.
 * PlayerScreen.Open marks the other tips as shown twice, so that they do not interfere. A tip
 * counts as finished at two showings, and restarts prove that the count was stored.
 */
using Farwind.Demo.Content;
using static Farwind.Experience.Tests.PlayerScreen;

namespace Farwind.Experience.Tests;

public sealed class TipTests
{
    private static readonly Vector2 s_across = new(200, 0);
    private static readonly Vector2 s_up = new(0, 200);

    /// <summary>
    /// The animator's state names can differ in case from the stored names: the state is
    /// "CloseEop", while the count is kept under "CloseEOP".
    /// </summary>
    private static string? Running => ScreenLinks.Onboarding.gameObject!.Require<Animator>().State;

    /// <summary>A tip shown while another program holds the settings counts on from the stored count once it is read.</summary>
    [Fact]
    public void ATipShownUnderALongLockAddsToTheStoredCount()
    {
        using var host = TestHost.Start();
        host.WaitForStoredRead();
        new PinchTutorialSetting().AddTutorialCompleteCount();
        Microsoft.Data.Sqlite.SqliteConnection? other = null;
        // The other connection takes hold between the runs, so the second run starts without being
        // able to read the count of 1 left by the first.
        host.Restart(betweenRuns: () => other = host.HoldStoredSettings());
        try
        {
            new PinchTutorialSetting().AddTutorialCompleteCount();
            host.Advance(2);
            // Only this run's own showing is known so far. Once the lock is gone, the stored 1 is
            // added to it and makes 2.
            Assert.False(new PinchTutorialSetting().Completed());
            other!.Dispose();
            host.WaitForStoredRead();
        }
        finally
        {
            // A failure above would otherwise leave the settings held. Disposing the connection a
            // second time does nothing.
            other?.Dispose();
        }

        // Another restart drops what is in memory, so the 2 must come from the store.
        host.Restart();
        host.WaitForStoredRead();
        Assert.Equal(2, TutorialSetting.GetTutorialCompletedCount(new PinchTutorialSetting()));
    }

    [Theory]
    [InlineData("Vertical", true, "mouse-left")]
    [InlineData("Vertical", false, "finger")]
    [InlineData("Horizontal", true, "mouse-left")]
    [InlineData("Horizontal", false, "finger")]
    [InlineData("Pinch", true, "mouse-wheel")]
    [InlineData("Pinch", false, "pinch-closed")]
    [InlineData("Pan", true, "mouse-right")]
    [InlineData("Pan", false, "two-fingers")]
    public void AGestureTipShowsTheDeviceInUseAndIsCompletedWithIt(string tip, bool mouse, string picture)
    {
        // The rocket is slim; it is the launch tower whose bricks reach under the parts panel.
        using ExperienceHost app = Open(DemoProducts.LaunchSet, path: tip == "Pinch" ? 1 : 0, tips: tip);
        StepUntil(app, tip);

        // The wrong gesture does not complete it; nor does a pan one way only.
        Drag(app.Host, mouse, tip == "Horizontal" ? s_up : s_across, twoFingers: tip == "Pan");
        app.Host.Advance(1.5f);
        Assert.Equal(tip, Running);
        Picture pointer = app.Host.Find<Picture>(tip == "Pan" ? "pan picture/pointer" : "hand/pointer");
        // The pointer's picture can change while the gesture is demonstrated, so the test waits
        // for the expected one to come up.
        app.Host.AdvanceUntil(() => pointer.Artwork == Artwork.Load($"art/tips/{picture}"), seconds: 3);

        // The drawn gesture keeps to its own card, whichever way it sways, and never hides the model in the preview.
        Rect preview = app.Host.Find<Element>("tip window/preview").WorldRect;
        for (int frame = 0; frame < 40; frame++)
        {
            app.Host.Step(3);
            Assert.False(pointer.WorldRect.Overlaps(preview), $"The pointer covers the preview at {pointer.WorldRect}.");
        }

        if (tip != "Pinch")
        {
            // For a pan this is the other half: the first drag went right and this one goes left,
            // and the two together complete the tip.
            Drag(app.Host, mouse, tip == "Vertical" ? s_up : -s_across, twoFingers: tip == "Pan");
        }
        else if (mouse)
        {
            app.Host.TurnWheel(Middle, 2);
        }
        else
        {
            // The fingers start 200 apart and end 400 apart, which spreads them evenly around the
            // middle.
            app.Host.Swipe((Middle - (s_across / 2), Middle - s_across), (Middle + (s_across / 2), Middle + s_across));
        }

        app.Host.AdvanceUntil(() => TimesShown(tip) == 1, seconds: 2);
    }

    [Fact]
    public void ATipLeftAloneClosesAfterEightDemonstrationsAndAfterTwoShowingsNeverReturns()
    {
        using ExperienceHost app = Open(tips: "Vertical");
        StepUntil(app, "Vertical");
        // A demonstration lasts about 3.6 seconds. After seven, at 25.2 seconds, the tip must
        // still run, and the eighth ends near 28.8, within the 4 seconds allowed below.
        app.Host.Advance(7 * 3.6f);
        Assert.Equal("Vertical", Running);
        app.Host.AdvanceUntil(() => TimesShown("Vertical") == 1, seconds: 4);
        app.StepOn();
        // The tip has been shown once and may come once more, but not again in the same run.
        Assert.Equal("Idle", Running);

        app.Restart().OpenPath(DemoProducts.Lander);
        app.Click("tip done");
        app.Host.AdvanceUntil(() => TimesShown("Vertical") == 2);

        app.Restart().OpenPath(DemoProducts.Lander);
        app.FinishStep();
        app.StepOn();
        Assert.Equal("Idle", Running);
    }

    [Fact]
    public void OnAFirstVisitTheControlsBeckonInTurn()
    {
        using var app = ExperienceHost.Start();
        app.OpenPath(DemoProducts.LaunchSet);
        Animator next = app.Controls.nextStepButton.Require<Animator>();
        // The bags are clicked away one after another, with time for each to close, because the
        // parts panel comes after them.
        while (app.Panel.ShowingBag)
        {
            app.Host.Click(Middle);
            app.Host.Advance(0.6f);
        }

        // The same button beckons for both tips, so the onboarding state has to be checked too, to
        // tell closing the parts panel from going to the next step.
        app.Host.AdvanceUntil(() => Running == "CloseEop" && next.State == "OnboardingNextStep");
        Assert.True(app.PartsFillScreen);
        app.Click("next");
        app.Host.AdvanceUntil(() => Running == "NextStep" && next.State == "OnboardingNextStep");
        // The first "next" closed the full-screen panel and did not advance the player.
        Assert.Equal(0, app.Player.CurrentStep);

        app.StepOn();
        app.Host.Drag(Middle, Middle + s_across);
        app.Host.Advance(1);
        Animator reset = app.Panel.resetPositionButton.Require<Animator>();
        Assert.Equal("Start", reset.State);
        app.Click("reset view");
        app.Host.Advance(1);
        Assert.Equal("Idle", reset.State);
        Assert.All(["CloseEOP", "NextStep", "CameraReset"], tip => Assert.Equal(1, TimesShown(tip)));
    }

    /// <summary>
    /// A tip that has no stored record counts as never shown.
    /// </summary>
    private static int TimesShown(string tip) => PrefsSerializer.Load<TutorialSetting>($"{tip}Tutorial")?.showCount ?? 0;

    private static void StepUntil(ExperienceHost app, string tip)
    {
        if (tip == "Pan")
        {
            // The close-up of the rocket's tip leaves its base out of view, which only drawn frames can tell.
            app.SlideTo(app.LastStep - 1);
            app.Host.Step(2, draw: true);
            app.FinishStep();
            Assert.Equal("Idle", Running);
            app.Click("previous");
            app.Host.Advance(0.7f);
            // Whether the base is in view is found out by drawing, so each frame is drawn during
            // this short wait. Afterwards drawing goes back to being rare, which keeps the test
            // quick.
            app.Host.DrawEvery = 1;
            app.Host.AdvanceUntil(() => Running == tip, seconds: 0.5f);
            app.Host.DrawEvery = RarelyDrawn;
        }

        while (Running != tip)
        {
            // Without this check, a tip that never comes would keep the loop going at the end of
            // the path.
            Assert.False(app.Player.IsLastStep, "The tip was never offered.");
            app.StepOn();
        }
    }

    private static void Drag(TestHost host, bool mouse, Vector2 by, bool twoFingers)
    {
        if (mouse)
        {
            host.Drag(Middle, Middle + by, twoFingers ? MouseButton.Right : MouseButton.Left);
        }
        else
        {
            // The two fingers stay 80 apart while they move, so the gesture is a pan and not a
            // pinch. With a mouse, the right button takes their place.
            Vector2[] starts = twoFingers ? [Middle, Middle + new Vector2(0, 80)] : [Middle];
            host.Swipe([.. starts.Select(start => (start, start + by))]);
        }
    }
}
