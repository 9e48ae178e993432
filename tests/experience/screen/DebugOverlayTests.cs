/*
 * Checks the debug overlay: jumping to a step by name, its link to the running application, the
 * pause button and the outlines. OpenWithOverlay starts the host with the lander's first step
 * finished, and the tests then click and type as a user would. The overlay is found through
 * DebugUI.Require and the clock is static, so both are read without going through the host.
 */
using Farwind.Demo.Content;

namespace Farwind.Experience.Tests;

public sealed class DebugOverlayTests
{
    [Fact]
    public void TheOverlayJumpsToAStepByItsNameAndThatStepIsSaved()
    {
        using ExperienceHost app = OpenWithOverlay();
        app.Click("debug log");
        app.Host.Type("debug step name", app.Player.PathInfo.Steps[3].Name!);
        app.Host.Press(Key.Enter);
        app.Host.Advance(1);
        Assert.Equal((3, false), (app.Player.PathProgress.savedStep, app.Player.Sliding));
        // The label counts from 1, so the step with index 3 reads as 4.
        Assert.StartsWith("4 / ", DebugUI.Require().CurrentStep.Text, StringComparison.Ordinal);
        Assert.NotEqual("Vertex: 0", DebugUI.Require().VertexCounter.Text);
    }

    [Fact]
    public void TheOverlayFollowsTheApplicationOfASecondVisit()
    {
        using ExperienceHost app = OpenWithOverlay();
        app.LeaveToCards();
        app.Host.Advance(1);
        app.Host.Press(Key.Back);
        app.Host.AdvanceUntil(() => app.Host.CanClick("start"));

        app.OpenPath(DemoProducts.Lander);
        app.FinishStep();
        app.StepOn();
        Assert.StartsWith("2 / ", DebugUI.Require().CurrentStep.Text, StringComparison.Ordinal);
        app.Click("debug log");
        app.Click("Arrow animations");
        // The switch has to reach the application of the second visit. An overlay still tied to
        // the first would leave this one unchanged.
        Assert.True(app.Application.ArrowAnimations);
    }

    [Fact]
    public void ThePauseButtonSlowsStopsAndGivesTheOldSpeedBack()
    {
        using ExperienceHost app = OpenWithOverlay();
        // Starting at 2 instead of the usual 1 shows that the third press gives back the earlier
        // speed and not a fixed one.
        Clock.Scale = 2;
        foreach (float scale in new[] { 0.2f, 0, 2 })
        {
            app.Click("debug pause");
            Assert.Equal(scale, Clock.Scale);
        }
    }

    [Fact]
    public void TheOutlinesShowOnlyWhileAPathDoes()
    {
        using ExperienceHost app = OpenWithOverlay();
        app.Click("debug log");
        app.Click("Outlines");
        // Closes the panel again, so that the left edge of the screen can be sampled.
        app.Click("debug log");
        Assert.True(LeftEdgeIsOutlined());

        app.LeaveToCards();
        Assert.False(LeftEdgeIsOutlined());

        // One pixel in the leftmost column stands for the outline: strong blue with little red.
        bool LeftEdgeIsOutlined() => app.Host.Capture().GetPixel(0, 400) is { R: < 0.2f, B: > 0.8f };
    }

    private static ExperienceHost OpenWithOverlay()
    {
        // With this setting on, changes of step could wait for a full-screen view to end and hold
        // up the tests.
        var app = ExperienceHost.Start(settings => settings.FullscreenEopDefaultOn = false);
        app.Host.DrawEvery = PlayerScreen.RarelyDrawn;
        // Set before the path is opened, so that the screen is laid out with the overlay from the
        // start.
        MainScreenLayout.ShowsDebugOverlay = true;
        app.OpenPath(DemoProducts.Lander);
        app.FinishStep();
        return app;
    }
}
