using Farwind.Demo.Content;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;

namespace Farwind.App.Tests;

public sealed class VideoTabTests
{
    [Fact]
    public void CardsShowDurationsAndOnePlaysToItsEnd()
    {
        using TestApp app = TestApp.StartShell(service =>
        {
            service.Faults.Answer($"/video/{Videos.All[1].Id}", """{ "LENGTH": 605, "url": "" }""");
            service.Faults.Answer($"/video/{Videos.All[3].Id}", """{ "length": 0 }""");
        });
        app.Click("videos tab");
        Assert.Equal([50, 850, 1650], app.Cards().Select(card => card.AnchoredPosition.X));
        Assert.Equal(["0:12", "10:05"], app.Cards().Take(2).Select(card => card.Picture.GetInChildren<Label>()!.Text));

        app.Click("video card");
        app.AdvanceUntil(() => FullScreenVideo.IsShowing);
        app.Advance(Videos.All[0].Seconds - 1);
        Assert.True(FullScreenVideo.IsShowing);
        app.AdvanceUntil(() => !FullScreenVideo.IsShowing);

        app.Click("video card");
        Assert.False(app.ShowsSpinner || FullScreenVideo.IsShowing);
    }

    [Fact]
    public void TwoListAnswersMakeOneSetOfCards()
    {
        using TestApp app = TestApp.StartShell(service => service.Faults.Answer("/content/videos/", "[]").Times(1));

        TabSwitcher.Instance.SwitchToTab(Tabs.Videos);
        TabSwitcher.Instance.SwitchToTab(Tabs.Videos);
        app.Advance(0.3f);

        Assert.Equal(Videos.All.Select(video => video.Name), app.Cards().Select(card => card.Title.Text));
    }

    [Fact]
    public void NeitherAFailedNorABrokenVideoKeepsTheNextFromPlaying()
    {
        using TestApp app = TestApp.StartShell(service => service.Faults.Fail(".mp4").Times(1));
        app.Click("videos tab");
        app.Click("video card");
        app.ClickWhenReady("close notice");
        Assert.False(app.ShowsSpinner || File.Exists(Path.Combine(app.DataFolder, "video.mp4")));
        app.Advance(0.3f);

        using (app.Service.Faults.Garble(".mp4"))
        {
            app.Click("video card");
            app.Advance(3);
            Assert.False(FullScreenVideo.IsShowing);
            app.Click("close notice");
        }

        app.Click("video card");
        app.Advance(3);
        Assert.True(FullScreenVideo.IsShowing);
    }
}
