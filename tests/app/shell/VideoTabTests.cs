/*
 * Runs the shell's strip of video cards against the demo service, with faults set on its answers:
 * odd durations, an empty list, failed or garbled films, entries without a picture. StartShell's
 * callback sets most faults, and passing one also lets failed content requests go by without
 * failing the test. Each test then clicks, advances the app's time and reads the cards, the
 * notices and the film's files in the data folder.
 */
using Farwind.Demo.Content;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;
using Newtonsoft.Json.Linq;

namespace Farwind.App.Tests;

public sealed class VideoTabTests
{
    [Fact]
    public void CardsShowDurationsAndOnePlaysToItsEnd()
    {
        using TestApp app = TestApp.StartShell(service =>
        {
            // 605 seconds are 10 minutes and 5 seconds, so the second card must read "10:05",
            // although the key is in capitals here.
            service.Faults.Answer($"/video/{Videos.All[1].Id}", """{ "LENGTH": 605, "url": "" }""");
            service.Faults.Answer($"/video/{Videos.All[3].Id}", """{ "length": 0 }""");
        });
        app.Click("videos tab");
        // The whole sequence is compared: three cards, 800 apart from 50 on. The video of length 0
        // gets none.
        Assert.Equal([50, 850, 1650], app.Cards().Select(card => card.AnchoredPosition.X));
        Assert.Equal(["0:12", "10:05"], app.Cards().Take(2).Select(card => card.Picture.GetInChildren<Label>()!.Text));

        app.Click("video card");
        app.AdvanceUntil(() => FullScreenVideo.IsShowing);
        // Stopping one second short shows that the film closes at its end and not early.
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

        // No time passes between the two switches, so the second can come before the first has its
        // answer.
        TabSwitcher.Require().SwitchToTab(Tabs.Videos);
        TabSwitcher.Require().SwitchToTab(Tabs.Videos);
        app.Advance(0.3f);

        // Comparing all titles in order catches both an empty strip and doubled cards.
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

        // The fault lasts for this block, so the click after it gets an intact film.
        using (app.Service.Faults.Garble(".mp4"))
        {
            app.Click("video card");
            app.Advance(3);
            Assert.False(FullScreenVideo.IsShowing);
            app.Click("close notice");
            Assert.False(File.Exists(Path.Combine(app.DataFolder, "video.mp4")), "A film that cannot be played is kept.");
        }

        // Neither failure left a video.mp4 behind, so this film has to be downloaded anew.
        app.Click("video card");
        app.Advance(3);
        Assert.True(FullScreenVideo.IsShowing);
    }

    /// <summary>The scratch file leads to a device that is always full, as a full disk is.</summary>
    [Fact]
    public void AFullDiskWhileAFilmDownloadsShowsTheSaveNotice()
    {
        using TestApp app = TestApp.StartShell();
        // The link must exist before the download opens that name. Writes to /dev/full fail with
        // the error that the log is searched for below.
        File.CreateSymbolicLink(Path.Combine(app.DataFolder, "video.mp4.part"), "/dev/full");
        app.Click("videos tab");

        app.Click("video card");
        app.ClickWhenReady("close save notice");

        Assert.False(app.ShowsNotice || app.ShowsSpinner || FullScreenVideo.IsShowing);
        Assert.True(app.HasLogged("No space left on device"));
    }

    /// <summary>A card whose picture the backend does not name keeps its frame, and the strip still lines up.</summary>
    [Theory]
    [InlineData("videos tab", "/content/videos/", "thumbnail_url")]
    [InlineData("instructions tab", "/content/products/", "thumbnailUrl")]
    public void ACardWithoutAPictureAddressKeepsItsFrame(string tab, string list, string member)
    {
        using TestApp app = TestApp.StartShell(service => service.Faults.RewriteText(list, json =>
        {
            var entries = JArray.Parse(json);
            // The key stays in the entry with a null value.
            entries[0][member] = null;
            return entries.ToString();
        }));

        app.Click(tab);
        app.Advance(0.3f);

        List<CarouselCard> cards = app.Cards();
        Assert.Null(cards[0].Picture.Artwork);
        Assert.NotNull(cards[1].Picture.Artwork);
        // Cards that were not laid out would share one position.
        Assert.True(cards[1].AnchoredPosition.X > cards[0].AnchoredPosition.X, "The strip has not been laid out.");
        Assert.False(app.ShowsNotice);
    }
}
