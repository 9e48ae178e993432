/*
 * Drives one running app through its main screens in a fixed order, each helper picking up on the
 * screen where the one before it stopped. The bytes of the photo taken in the mission are carried
 * along and looked up in the report, then again after a restart. Reordering the helpers breaks the
 * chain: the report has no photo to show before the mission has saved one.
 */
using Farwind.Demo.Content;
using Farwind.Launcher;
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;

namespace Farwind.App.Tests;

/// <summary>A first afternoon with the app, in one run, so that each part meets what the ones before it left behind.</summary>
public sealed class ShellJourney : IDisposable
{
    private readonly TestApp _app = TestApp.Start(new LaunchOptions());

    public ShellJourney() => _app.WaitForStoreAttempt();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void FromTheSplashThroughEveryTabToTheParentalGate()
    {
        WatchTheOpening();
        LaunchTheRocket();
        byte[] photo = PlayAMission();
        FindInTheReport(photo);
        WatchAVideo();
        LeafThroughABooklet();
        PassTheGate();

        // The same bytes must turn up in a new run, so the photo has to come from what outlived
        // the first one.
        _app.Restart();
        _app.WaitForStoreAttempt();
        WatchTheOpening();
        FindInTheReport(photo);
    }

    private void WatchTheOpening()
    {
        _app.AdvanceUntil(() => _app.Shows("splash picture") && _app.Find<Picture>("splash picture").Alpha == 1);
        // While no Launcher exists the comparison with null is false, so the wait goes on.
        _app.AdvanceUntil(() => Scene.FindFirst<Launcher>()?.player.Time > 2);
        _app.WaitFor("start");
    }

    private void LaunchTheRocket()
    {
        Element rocket = _app.Find<Element>("launch rocket");
        // Read before the countdown, as the climb is measured from the resting height.
        float pad = rocket.AnchoredPosition.Y;
        _app.StartCountdown();
        Assert.False(_app.CanClick("missions tab"));

        _app.AdvanceUntil(() => rocket.AnchoredPosition.Y > pad + 200);
        Assert.Equal((10, 1), (_app.Heard("count-").Count, _app.Heard("lift-off").Count));
        _app.WaitFor("start");
    }

    private byte[] PlayAMission()
    {
        _app.OpenMap();
        _app.OpenFirstMission();
        _app.PlayToCamera();
        _app.Click("shutter");
        // A copy, to compare with after the camera picture is gone.
        byte[] photo = _app.PictureOf("camera picture").Bytes.ToArray();
        // Counts distinct byte values: a picture of one flat colour has only a handful.
        Assert.True(photo.Distinct().Count() > 50, "The photo is blank.");

        _app.Click("save photo");
        _app.ClickWhenReady("next step");
        Assert.True(_app.Shows("badge"));
        _app.Press(Key.Back);
        Assert.True(_app.Find<MissionStarter>("mission 1").finished);
        return photo;
    }

    private void FindInTheReport(byte[] photo)
    {
        _app.OpenFirstReport();
        // Single also fails if the photo was saved twice.
        Assert.Equal(photo, ((Texture)Assert.Single(_app.Photos()).image.Texture!).Bytes.ToArray());
        _app.Click("photo");
        _app.Click("close photo");
        _app.Click("close report");
    }

    private void WatchAVideo()
    {
        _app.Click("videos tab");
        _app.ClickWhenReady("video card");
        _app.AdvanceUntil(() => FullScreenVideo.IsShowing);
        _app.Advance(1);
        Texture early = _app.Capture();
        // With the second already played, this stops about one second before the end: 1 + 8 of a
        // 10-second video.
        _app.Advance(Videos.All[0].Seconds - 2);
        Assert.True(FullScreenVideo.IsShowing);
        Assert.InRange(Pictures.Difference(early, _app.Capture()), 0.05f, 1);
        // Nothing is clicked here, so the video must close by itself.
        _app.WaitFor("instructions tab");
    }

    private void LeafThroughABooklet()
    {
        _app.Click("instructions tab");
        _app.ClickCard("Pocket Shuttle");
        PdfViewer booklet = _app.WaitForBooklet();
        // Drags until the last page is drawn; pages count from 0, so that is PageCount - 1.
        _app.AdvanceUntil(() =>
        {
            _app.Drag(new Vector2(640, 100), new Vector2(640, 650));
            return booklet.DrawnPages.Contains(booklet.PageCount - 1);
        }, seconds: 1);
        Assert.DoesNotContain(0, booklet.DrawnPages);
        _app.Click("instructions back");
    }

    private void PassTheGate()
    {
        _app.ClickWhenReady("settings tab");
        _app.Click("grown-ups");
        // The link must stay shut until the gate is solved.
        Assert.False(_app.CanClick("legal"));
        _app.SolveGate();
        _app.Click("legal");
        Assert.True(_app.Shows("PolicyPanel"));
        _app.Press(Key.Back);
        _app.ClickWhenReady("dashboard tab");
        _app.WaitFor("start");
    }
}
