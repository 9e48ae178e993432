/*
 * Plays the first mission step by step: the story, the video, the camera, the saved photo and the
 * badge. The constructor opens the map, from which a test opens the mission and uses the PlayTo
 * methods to reach the step it is about. The result is checked both on the screen and in the
 * album, whose count and photo file must agree with what was played. Service faults, edited
 * missions and a missing camera have to be set up before the mission is opened, so that it meets
 * them.
 */
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using Farwind.Platform.Storage;
using Farwind.Platform.Video;
using Newtonsoft.Json.Linq;

namespace Farwind.App.Tests;

public sealed class StepPlayerTests : IDisposable
{
    private readonly TestApp _app = TestApp.StartShell();
    private readonly MissionAlbum _album = new(TestApp.FirstMission);

    public StepPlayerTests() => _app.OpenMap();

    /// <summary>
    /// Looked up anew at each use and found even while hidden, so the camera can still be checked
    /// after the player has closed.
    /// </summary>
    private FullscreenImage Player => _app.FindHidden<FullscreenImage>();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ARunKeepsItsPhotoThroughAStepBackAndEndsWithTheBadge()
    {
        _app.OpenFirstMission();
        _app.PlayToCamera();
        _app.Click("shutter");
        // A copy of the pixels, kept to compare with the picture shown later and with the file on
        // the disk.
        byte[] taken = _app.PictureOf("camera picture").Bytes.ToArray();
        _app.Click("save photo");
        _app.Advance(2);

        _app.Click("previous step");
        Assert.Equal(taken, _app.PictureOf("camera picture").Bytes.ToArray());
        // Saving the same picture again belongs to the same run, so the count stays at 1 and no
        // second photo appears.
        _app.Click("save photo");
        Assert.Equal((true, 1), (_album.IsCompleted, _album.Count));
        _app.Click("next step");

        Assert.Equal(taken, Texture.Decode(File.ReadAllBytes(_album.PhotoPath(0)))!.Bytes.ToArray());
        // The run was counted by the save, so reaching the badge must not count it again.
        Assert.Equal(1, _album.Count);
        Assert.False(Player.IsCameraRunning);
        _app.Press(Key.Back);
        Assert.False(_app.Shows("mission 1/face/marker"));
        _app.Click("mission 1");
        Assert.True(_app.Shows("earned badge"));
    }

    /// <summary>The app ends as closing its window ends it, on the screen after the Save, and the badge is never reached.</summary>
    [Fact]
    public void APhotoSavedJustBeforeTheAppIsClosedIsInTheReportAfterTheRestart()
    {
        _app.OpenFirstMission();
        _app.PlayToCamera();
        _app.Click("shutter");
        byte[] taken = _app.PictureOf("camera picture").Bytes.ToArray();
        _app.Click("save photo");
        // The save leads on to the picture screen, which shows that the badge has not been reached
        // when the app ends.
        Assert.True(_app.Shows("picture screen"));

        _app.Restart();
        _app.WaitForStoredRead();

        Assert.Equal((true, 1), (_album.IsCompleted, _album.Count));
        _app.ClickWhenReady("reports tab");
        _app.Click("report 1");
        Assert.Equal([0], _app.Photos().Select(photo => photo.photoIndex));
        Assert.Equal(taken, Texture.Decode(File.ReadAllBytes(_album.PhotoPath(0)))!.Bytes.ToArray());
        _app.Press(Key.Back);
        _app.Press(Key.Back);
        _app.OpenMap();
        _app.Click("map down");
        Assert.False(_app.Shows("mission 1/face/marker"));
    }

    [Fact]
    public void TheStoryIsTypedAndGoingBackPassesOverTheVideo()
    {
        _app.OpenFirstMission();
        _app.PlayToTask();
        // Just after the step opens only the first letters are there, 10 at the most.
        Assert.InRange(_app.Read("story").Length, 1, 10);
        Vector2 size = _app.Find<Picture>("story picture").Size;

        _app.Press(Key.Back);
        // Gives the text time to be typed out, so it can be compared as a whole.
        _app.Advance(8);

        // The task follows the video and the opening comes before it, so one step back from the
        // task has to land here and not in the video.
        Assert.Equal(Demo.Content.Missions.LiftOff.Opening, _app.Read("story"));
        Assert.Equal(size, _app.Find<Picture>("story picture").Size);
        Assert.Equal(1080, size.Y);
        Assert.Equal(new Vector2(1766.4f, -928.8f), _app.Find<Button>("next step").AnchoredPosition);
        _app.Click("previous step");
        Assert.True(_app.CanClick("start mission"));
        // Escape goes on where the previous button stopped: from the mission's first screen back
        // to the map.
        _app.Press(Key.Back);
        Assert.True(_app.CanClick("mission 1"));
    }

    /// <summary>Escape on the notice is its OK: the photo stays in view for another try, and nothing behind the notice moves.</summary>
    [Theory]
    [InlineData("ok")]
    [InlineData("escape")]
    public void APhotoThatCouldNotBeSavedStaysInViewHoweverTheNoticeIsClosed(string close)
    {
        _app.OpenFirstMission();
        _app.PlayToCamera();
        _app.Click("shutter");
        byte[] taken = _app.PictureOf("camera picture").Bytes.ToArray();

        // A folder where the photo's file has to go refuses it as a full disk would.
        Directory.CreateDirectory(_album.PhotoPath(0));
        _app.Click("save photo");
        _app.WaitFor("close save notice");
        if (close == "ok")
        {
            _app.Click("close save notice");
        }
        else
        {
            _app.Press(Key.Back);
        }

        _app.Step(2);
        Assert.False(_app.Shows("cannot save"));
        Assert.True(_app.CanClick("save photo"));
        Assert.Equal(taken, _app.PictureOf("camera picture").Bytes.ToArray());
        // With the folder gone the same picture can be saved from the view, without being taken
        // again.
        Directory.Delete(_album.PhotoPath(0));
        _app.Click("save photo");
        Assert.Equal(taken, Texture.Decode(File.ReadAllBytes(_album.PhotoPath(0)))!.Bytes.ToArray());
    }

    [Fact]
    public void ARefusedCameraLeadsToTheBadgeAfterTenSecondsAndCountsOnce()
    {
        DeviceCamera.Source = DeviceCamera.None;
        _app.OpenFirstMission();
        _app.PlayToCameraStep();
        _app.Advance(3);
        // Going back and forth after 3 seconds starts the wait afresh. A first wait that ran on
        // would bring the badge after 7 more seconds, well before the 9.7 checked next.
        _app.Click("previous step");
        _app.Click("next step");

        _app.Advance(9.7f);
        Assert.False(_app.Shows("badge screen") || _app.Shows("allow"));
        // 9.7 + 0.5 = 10.2 seconds, just past the wait of ten.
        _app.Advance(0.5f);

        Assert.True(_app.Shows("badge screen"));
        Assert.False(_app.Shows("live view"));
        // Two waits were begun in this run, but it counts once.
        Assert.Equal(1, _album.Count);
    }

    /// <summary>The question lasts as long as the step waits: an Allow given over the badge would be kept, with no camera to show.</summary>
    [Fact]
    public void TheCameraQuestionClosesWhenItsWaitEndsAndIsAskedAgainInTheNextRun()
    {
        _app.OpenFirstMission();
        // Stops at the question about the camera, unlike PlayToCamera, which ends with the camera
        // running.
        _app.PlayToCameraStep();
        _app.Advance(9.8f);
        Assert.True(_app.CanClick("allow"));
        // The question is still open at 9.8 seconds and has to be gone at 10.2, together with the
        // wait.
        _app.Advance(0.4f);

        Assert.True(_app.Shows("badge screen"));
        Assert.False(_app.Shows("allow"));
        Assert.Equal(1, _album.Count);
        _app.Press(Key.Back);
        _app.Click("mission 1");
        _app.WaitFor("start mission");
        _app.PlayToCameraStep();
        // The unanswered question was not taken as a refusal, so it is there again and an Allow
        // brings the live view.
        _app.Click("allow");
        _app.Step(2);
        Assert.True(_app.Shows("live view"));
        Assert.True(Player.IsCameraRunning);
    }

    /// <summary>Declining for now, by its button or by Escape, leaves the step where it is until its wait ends.</summary>
    [Theory]
    [InlineData("not now")]
    [InlineData("escape")]
    public void DecliningTheCameraQuestionDoesNothingElse(string how)
    {
        _app.OpenFirstMission();
        _app.PlayToCameraStep();
        _app.Step(2);
        if (how == "escape")
        {
            _app.Press(Key.Back);
        }
        else
        {
            _app.Click("deny");
        }

        _app.Step(2);
        Assert.False(_app.Shows("allow"));
        Assert.True(_app.Shows("camera wait"));
        Assert.False(_app.Shows("picture screen"));
        // Declining does not shorten the wait: the badge comes by itself once the ten seconds are
        // over.
        _app.Advance(10);
        Assert.True(_app.Shows("badge screen"));
        Assert.Equal(1, _album.Count);
    }

    [Fact]
    public void GoingBackFromTheCameraWaitEndsTheWait()
    {
        _app.OpenFirstMission();
        _app.PlayToCameraStep();
        _app.Click("deny");
        _app.Click("previous step");

        // Longer than the ten seconds of the wait, so a timer left running would have shown the
        // badge and counted the run by now.
        _app.Advance(12);

        Assert.True(_app.CanClick("next step"));
        Assert.False(_app.Shows("badge screen"));
        Assert.False(_album.IsCompleted);
    }

    [Fact]
    public void ClosingLetsGoOfTheCamera()
    {
        _app.OpenFirstMission();
        _app.PlayToCamera();
        // Makes sure that the camera was on, as the last check would otherwise hold without the
        // close doing anything.
        Assert.True(Player.IsCameraRunning);

        _app.Click("close mission");

        Assert.False(Player.IsCameraRunning);
    }

    [Fact]
    public void ABadgeScreenWithoutTextStillCounts()
    {
        _app.EditMission(screens =>
        {
            ((JObject)screens.Last!).Remove("text");
            // Keeps just the badge screen, from which the text was removed above, so that starting
            // the mission leads straight to it.
            screens.ReplaceAll(screens.Last);
        });
        _app.OpenFirstMission();

        _app.Click("start mission");

        Assert.True(_app.Shows("badge"));
        Assert.False(_app.Shows("praise"));
        Assert.Equal(1, _album.Count);
    }

    /// <summary>A picture that the backend does not name is no failure: its place stays as it was and the mission plays.</summary>
    [Theory]
    [InlineData("intro image")]
    [InlineData("intro badge")]
    [InlineData("screen image")]
    public void APictureWithoutAnAddressIsNotAskedFor(string missing)
    {
        _app.Service.Faults.RewriteText("/content/mission/", json =>
        {
            JObject mission = JObject.Parse(json);
            var screens = (JArray)mission["screens"]!;
            // Only the badge screen remains, so one click on start reaches the place where the
            // pictures are compared.
            screens.ReplaceAll(screens.Last!);
            // Covers two ways for an address to be missing: the intro's pictures are set to null,
            // while the screen's image is left out altogether.
            _ = missing switch
            {
                "intro image" => mission["intro"]!["image"] = null,
                "intro badge" => mission["intro"]!["badge"] = null,
                _ => ((JObject)screens.Last!).Remove("image"),
            };
            return mission.ToString();
        });
        _app.OpenFirstMission();
        Assert.Equal(missing != "intro image", _app.Find<Picture>("preview").Artwork is not null);

        _app.Click("start mission");

        Assert.True(_app.Shows("badge screen"));
        Artwork? badge = _app.Find<Picture>("badge").Artwork;
        Assert.Equal(missing == "intro badge", badge == Artwork.Load(FullscreenImage.NoBadge));
        Assert.NotNull(badge);
        Assert.Equal(missing != "screen image", Player.panelEnlargedBadge.Picture.Artwork is not null);
        Assert.False(_app.ShowsNotice);
        Assert.Equal(1, _album.Count);
    }

    [Fact]
    public void AFailedVideoIsPassedOverWithTheNotice()
    {
        _app.AllowError(".mp4");
        // Has no limit on its number of times, so asking again for the video fails as well.
        _app.Service.Faults.Fail(".mp4");
        _app.OpenFirstMission();
        _app.Click("start mission");

        _app.Click("next step");
        _app.ClickWhenReady("close notice");

        _app.Advance(8);
        // The task is the step after the video, which shows that the mission went on and did not
        // stop at the failure.
        Assert.Equal(Demo.Content.Missions.LiftOff.Task, _app.Read("story"));
        Assert.False(File.Exists(Path.Combine(_app.DataFolder, "video.mp4")));
    }

    [Fact]
    public void ClosingDuringADownloadTakesTheSpinnerAway()
    {
        _app.Service.Faults.Stall(".mp4");
        _app.OpenFirstMission();
        _app.Click("start mission");
        _app.Click("next step");
        // A tap in the middle of the screen must not send the spinner away while the download
        // hangs.
        _app.Click(Display.Size / 2);
        Assert.True(_app.ShowsSpinner);

        // Three presses are enough to get from the waiting video through the earlier screens to
        // the map.
        for (int press = 0; press < 3; press++)
        {
            _app.Press(Key.Back);
        }

        // A spinner left over the map would keep the mission from being clicked.
        Assert.True(_app.CanClick("mission 1"));
    }
}
