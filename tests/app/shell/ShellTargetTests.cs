/*
 * Walks through the shell and the first mission at three screen sizes and asks PoorTargets on each
 * stop for controls that are hard to hit. The findings are gathered under the name of their page
 * and judged once at the end, so one failure lists them together.
 */
using Farwind.Launcher;
using Farwind.Platform.Video;

namespace Farwind.App.Tests;

/// <summary>A child's finger is broad and lands anywhere on what it aims at.</summary>
public sealed class ShellTargetTests
{
    /// <summary>
    /// The dashboard comes last here, unlike in the tab order, so the loop ends there before the
    /// countdown is started.
    /// </summary>
    private static readonly string[] s_tabs = ["settings tab", "missions tab", "reports tab", "videos tab", "instructions tab", "dashboard tab"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void EveryTargetOfTheShellIsLargeAndUncoveredOnEveryPage(int width, int height)
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Screen = "main" }, width: width, height: height);
        app.WaitForStoreAttempt();
        app.DrawEvery = 120;
        app.Advance(1);
        List<string> poor = [];
        void Audit(string page) => poor.AddRange(app.PoorTargets().Select(target => $"{page}: {target}"));

        app.Click("instructions tab");
        app.ClickCard("Pocket Shuttle");
        app.WaitForBooklet();
        Audit("booklet");
        app.Click("instructions back");
        app.Advance(1);

        foreach (string tab in s_tabs)
        {
            app.Click(tab);
            app.Advance(1);
            Audit(tab);
        }

        app.StartCountdown();
        Audit("countdown");
        app.Click("cancel launch");
        app.OpenMap();
        Audit("map");
        app.OpenFirstMission();
        Audit("notice");
        app.Click("start mission");
        app.WaitFor("next step");
        Audit("story");
        app.Click("next step");
        // The video's start is waited for rather than timed, and one more second passes before its
        // controls are judged.
        app.AdvanceUntil(() => FullScreenVideo.IsShowing);
        app.Advance(1);
        Audit("video");
        Assert.True(poor.Count == 0, string.Join('\n', poor));
    }
}
