/*
 * Plays through the dashboard's countdown: its timers, the wheel that holds them, the rocket's
 * effects and sounds, and the joke that a press on Start can turn out to be. A new instance, and
 * so a new app, serves each test. StartCountdown presses Start until a real countdown is under
 * way, and RunTo then moves time on until the 15-second timer reads a given text. Effects, Times
 * and InView read the state back from the scene.
 */
using Farwind.Look;
using Farwind.Platform.Interface;

namespace Farwind.App.Tests;

public sealed class CountdownTests : IDisposable
{
    /// <summary>
    /// This is the label's name, which stays the same while its text counts down.
    /// </summary>
    private const string First = "timer 00:15";

    /// <summary>
    /// Listed in the order in which a countdown brings them out, so the first n names are the
    /// effects expected at stage n.
    /// </summary>
    private static readonly string[] s_effects = ["steam", "ignition", "clouds", "exhaust"];

    private readonly TestApp _app = TestApp.StartAtDashboard();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void OnlyTheVisibleTimerRunsAndItPausesAboveElevenSeconds()
    {
        _app.StartCountdown();
        RunTo("00:12");
        // Only the 15-second timer has moved; the other three still show their full times.
        Assert.Equal(["00:10", "00:12", "00:30", "01:00"], Times());
        Assert.All(Scene.FindAll<TabButton>(), tab => Assert.False(tab.Interactable));

        _app.Click("pause");
        _app.Advance(3);
        Assert.Equal("00:12", _app.Read(First));
        Assert.False(_app.CanClick("stop"));

        _app.Click("play");
        // One second on the clock plus a little slack, which shows that the timer went on from
        // 00:12 and did not start again.
        RunTo("00:11", within: 1.1f);
        _app.Click("pause");
        // At 00:11 the button can still be pressed but no longer pauses: "play" is not offered and
        // the clock runs on. From 00:10 the button itself is locked.
        Assert.False(_app.CanClick("play"));
        RunTo("00:10", within: 1.1f);
        Assert.False(_app.CanClick("pause"));

        _app.Click("stop");
        Assert.Equal("00:15", _app.Read(First));
        Assert.Empty(Effects());
        Assert.All(Scene.FindAll<TabButton>(), tab => Assert.True(tab.Interactable));
    }

    [Fact]
    public void ACountdownIsSpokenStagesTheRocketFliesItAndResets()
    {
        Element rocket = _app.Find<Element>("launch rocket");
        Element blip = _app.Find<Element>("rocket blip");
        Vector2 pad = rocket.AnchoredPosition;
        _app.StartCountdown();
        // The number is how many effects are out at that time: none at 00:11, steam from 00:10,
        // ignition from 00:07 and clouds from 00:06. The exhaust comes only after zero.
        foreach ((string time, int stages) in new[] { ("00:11", 0), ("00:10", 1), ("00:08", 1), ("00:07", 2), ("00:06", 3), ("00:01", 3) })
        {
            RunTo(time);
            Assert.Equal(s_effects[..stages], Effects());
        }

        _app.Advance(0.1f);
        Assert.NotEqual(Colour.White, _app.Find<Label>(First).Colour);
        Assert.All(Scene.FindAll<VaryingSlider>(), gauge => Assert.InRange(((Slider)gauge.Owner).Value, 0.95f, 1));

        RunTo("00:00");
        // Heard keeps the order of playing, so this demands count-10 down to count-1, once each.
        Assert.Equal(Enumerable.Range(1, 10).Reverse().Select(number => $"count-{number}"), _app.Heard("count-"));
        Assert.Single(_app.Heard("warning"));
        Assert.Single(_app.Heard("lift-off"));

        _app.Advance(2);
        Assert.Equal(s_effects, Effects());
        Assert.Equal(Palette.Orange, _app.Find<Label>(First).Colour);

        // With the 2 seconds above, this is 6.4 seconds after zero: the rocket is at its highest
        // and its effects are gone.
        _app.Advance(4.4f);
        Assert.Equal(450, rocket.AnchoredPosition.Y);
        Assert.Empty(Effects());
        Assert.InRange(blip.AnchoredPosition.X, -45, 45);

        _app.AdvanceUntil(() => _app.CanClick("start"), seconds: 2.5f);
        Assert.Equal((pad, RadarRocketLaunch.Parked, "00:15"), (rocket.AnchoredPosition, blip.AnchoredPosition, _app.Read(First)));
        Assert.All(Scene.FindAll<TabButton>(), tab => Assert.True(tab.Interactable));
    }

    [Fact]
    public void AJokeOnlyBlowsBubbles()
    {
        // The condition also acts. Until a joke is heard it presses Start, or cancels the launch
        // if the last press began a real countdown. Once one is heard it only waits for the
        // bubbles, so that exactly one joke is played.
        _app.AdvanceUntil(() =>
        {
            if (_app.Heard("joke").Count == 0)
            {
                _app.Click(_app.CanClick("start") ? "start" : "cancel launch");
            }

            return Scene.Find("bubbles") is not null;
        });

        _app.Advance(3);
        Assert.Single(_app.Heard("joke"));
        Assert.Null(Scene.Find("bubbles"));
        Assert.Equal("00:15", _app.Read(First));
        Assert.True(_app.CanClick("start"));
    }

    [Fact]
    public void TheWheelRollsRoundWithOneTimerInViewAndLocksDuringACountdown()
    {
        foreach (string expected in new[] { "timer 00:30", "timer 01:00", "timer 00:10", First, "timer 00:30", "timer 01:00" })
        {
            // The second press falls into the roll begun by the first and must be ignored: from
            // 00:15 the wheel stops at 00:30, not at 01:00.
            _app.Click("roll");
            _app.Click("roll");
            _app.Advance(0.7f);
            Assert.Equal((expected, 0), (InView().Name, InView().AnchoredPosition.Y));
        }

        _app.Click("play");
        _app.Click("roll");
        _app.Advance(1.2f);
        // Had the wheel rolled on from the minute timer, the 10-second one would be in view here.
        Assert.Equal("00:59", InView().Text);
    }

    [Fact]
    public void NeitherStartNorLeavingThePageUpsetsARoll()
    {
        _app.Click("roll");
        _app.Click("start");
        _app.Click("start");
        Assert.False(_app.CanClick("cancel launch"));

        // Leaving the page and coming back ends the roll at once: the next timer is in view at its
        // resting place, though no time was advanced.
        TabSwitcher.Require().SwitchToTab(0);
        TabSwitcher.Require().SwitchToTab(1);
        Assert.Equal(("timer 00:30", 0), (InView().Name, InView().AnchoredPosition.Y));

        _app.StartCountdown();
        _app.Advance(1.2f);
        Assert.Equal(["00:10", "00:15", "00:29", "01:00"], Times());
    }

    [Fact]
    public void TheRocketRevsOnlyWhileNoCountdownIsUnderWay()
    {
        _app.Click("rocket button");
        Assert.Equal(["ignition"], Effects());

        _app.StartCountdown();
        _app.Click("rocket button");
        // The start puts out the ignition lit by the first press, and the second press lights
        // nothing and plays no engine sound.
        Assert.Empty(Effects());
        Assert.Single(_app.Heard("engine"));
    }

    private static IEnumerable<string> Effects() => s_effects.Where(name => Scene.Find(name) is not null);

    private static IEnumerable<string> Times() => Scene.FindAll<CountdownTimer>().Select(timer => ((Label)timer.Owner).Text);

    /// <summary>
    /// Fails unless exactly one timer is in view, so each use checks that as well.
    /// </summary>
    private static Label InView() => (Label)Assert.Single(Scene.FindAll<CountdownTimer>(), timer => timer.InView).Owner;

    private void RunTo(string time, float within = 30) => _app.AdvanceUntil(() => _app.Read(First) == time, within);
}
