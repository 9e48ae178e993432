/*
 * Checks the dashboard's radio and its video monitor, both alone and while a countdown or another
 * tab interrupts them. The radio is followed through its sound source, channel label and bars. The
 * monitor is followed through AwaitPicture, which waits for a clip to be fully on and then checks
 * which one it is.
 */
using Farwind.Platform.Audio;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;

namespace Farwind.App.Tests;

public sealed class RadioAndMonitorTests : IDisposable
{
    private readonly TestApp _app = TestApp.StartAtDashboard();

    private VideoPlayer Player => _app.Find("video").Require<VideoPlayer>();

    /// <summary>
    /// Counts the different heights among the bars: 1 means that they are level, more that they are
    /// moving with the sound.
    /// </summary>
    private int BarHeights => _app.Find("bars").Children.Select(bar => bar.LocalScale.Y).Distinct().Count();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TheRadioPlaysAnotherChannelEachTimeAndMovesItsBars()
    {
        for (int tap = 1; tap <= 4; tap++)
        {
            _app.Click("radio");
            _app.Advance(1.3f);
            // A press while a channel is playing must change nothing, so the count of sounds below
            // still equals the number of rounds.
            _app.Click("radio");
            List<string> heard = _app.Heard("radio-");
            Assert.Equal(tap, heard.Count);
            // In the first round the index is -1, which gives null, so the comparison holds; later
            // rounds compare with the channel before.
            Assert.NotEqual(heard.ElementAtOrDefault(tap - 2), heard[^1]);
            // The last character of the sound's name is the channel, so "radio-2" must read "CH:
            // 2".
            Assert.Equal($"CH: {heard[^1][^1]}", _app.Read("channel"));
            Assert.Equal(0, _app.Find("transmission light").Require<PanelGroup>().Alpha);
            _app.AdvanceUntil(() => BarHeights > 5, seconds: 0.2f);

            _app.AdvanceUntil(() => _app.Read("channel") == "CH: -");
            _app.Step();
            Assert.Equal(1, BarHeights);
        }
    }

    [Fact]
    public void TheRadioWaitsOnOtherTabsAndIsLockedDuringACountdown()
    {
        SoundSource speaker = _app.Find("radio").Require<SoundSource>();
        _app.Click("radio");
        _app.Advance(2);
        TabSwitcher.Require().SwitchToTab(0);
        _app.Advance(20);
        TabSwitcher.Require().SwitchToTab(1);
        Assert.True(speaker.IsPlaying);
        // The 20 seconds spent on the other tab do not count: the sound is held at 2 seconds and
        // goes on from there.
        Assert.Equal(2, speaker.Time, tolerance: 0.1);

        _app.StartCountdown();
        _app.Click("radio");
        Assert.False(speaker.IsPlaying);

        _app.Click("cancel launch");
        _app.Click("radio");
        Assert.True(speaker.IsPlaying);
    }

    [Fact]
    public void TheMonitorAlternatesStaticWithItsClipsInOrder()
    {
        AwaitPicture("rover");
        _app.AdvanceUntil(() => Scene.Find("static") is not null);
        Assert.False(Player.IsPlaying);
        AwaitPicture("spacewalk");

        foreach (string clip in new[] { "alien", "moon", "rover" })
        {
            // Each press moves on to the next clip, and after moon the order begins again with
            // rover.
            _app.Click("monitor");
            AwaitPicture(clip, within: 1.6f);
        }

        TabSwitcher.Require().SwitchToTab(0);
        TabSwitcher.Require().SwitchToTab(1);
        // Coming back to the tab shows the same clip, not the next one, and without a spell of
        // static first.
        AwaitPicture("rover", within: 0.5f);
    }

    [Fact]
    public void ACountdownHoldsTheMonitorOnTheCockpitEvenWhileAClipIsSwitchingOn()
    {
        _app.Click("monitor");
        _app.StartCountdown();
        // Neither the clip already switching on nor this further press may take the screen from
        // the cockpit.
        _app.Click("monitor");
        _app.Advance(10);
        AwaitPicture("cockpit", within: 0.1f);
        Assert.False(Player.Loops);

        _app.Click("cancel launch");
        _app.Advance(0.3f);
        Assert.NotNull(Scene.Find("static"));
        AwaitPicture("spacewalk");
    }

    private void AwaitPicture(string clip, float within = 30)
    {
        // Waits for any clip that is running at full size, and only then checks its name, so a
        // wrong clip fails at once instead of being waited out. A picture that is still up from
        // before would satisfy it too.
        _app.AdvanceUntil(() => Player is { IsPlaying: true, Time: > 0 } && Player.Owner.LocalScale == Vector3.One, within);
        Assert.Equal(clip, Path.GetFileNameWithoutExtension(Player.Clip!.Name));
        Assert.Null(Scene.Find("static"));
    }
}
