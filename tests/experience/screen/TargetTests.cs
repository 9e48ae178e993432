using Farwind.Demo.Content;

namespace Farwind.Experience.Tests;

/// <summary>A child's finger is broad and lands anywhere on what it aims at.</summary>
public sealed class TargetTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void EveryTargetOfTheInstructionsIsLargeAndUncoveredOnEveryScreen(int width, int height)
    {
        using var app = ExperienceHost.Start(settings => settings.FullscreenEopDefaultOn = false, width, height);
        PlayerScreen.SkipTips(PlayerScreen.Tips);
        List<string> poor = [];
        void Audit(string screen, params string[] except) =>
            poor.AddRange(app.Host.PoorTargets(except).Select(target => $"{screen}: {target}"));

        app.OpenProduct(DemoProducts.LaunchSet);
        Audit("models");
        app.Click("model 0");
        app.Host.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && app.Host.CanClick("path 0"));
        Audit("paths");
        app.Click("parts list");
        app.Host.Advance(1);
        Audit("parts list");
        app.Click("parts list back");
        app.Host.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && app.Host.CanClick("path 0"));
        app.ChoosePath(0);
        app.Host.AdvanceUntil(() => app.IsShowingBag);
        app.Host.Advance(0.5f);

        // The bag's own way out lies on the exit, which stays on under it.
        Audit("bag", "exit");

        app.FinishStep();
        Audit("step");

        // Far enough that the knob, which stays on top, is clear of the ribbon even on a long path.
        app.SlideTo(8);
        app.FinishStep();
        Audit("bookmark");
        app.Click("menu");
        app.Host.Advance(1);
        Audit("menu");
        app.Click("parts handle");
        app.Host.Advance(1);
        Audit("parts tucked away");
        Assert.True(poor.Count == 0, string.Join('\n', poor));
    }

    [Fact]
    public void TheBookmarkAnswersAllTheWayUpToTheTrack()
    {
        using ExperienceHost app = PlayerScreen.Open();
        app.StepOn();
        app.SlideTo(5);
        app.FinishStep();

        // Just below the track, where the ribbon first shows.
        Rect ribbon = app.Controls.bookmarkButton.WorldRect;
        Rect track = app.Controls.stepsSlider.Track.WorldRect;
        app.Host.Tap(new Vector2(ribbon.Centre.X, track.Y - 4));
        app.FinishStep();
        Assert.Equal(1, app.Player.CurrentStep);
        Assert.True(ribbon.Top > track.Y, $"The ribbon at {ribbon} does not hang from the track at {track}.");
    }
}
