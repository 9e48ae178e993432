/*
 * Drives the mission map of the running app: how it scrolls into place, which missions can be
 * opened, and how a mission's loading ends when answers fail, are incomplete or come late. Tests
 * open the map, alter the demo service through faults or EditMission, and click a mission. Both
 * kinds of change last until they are disposed or cleared, so a test can go on with the usual
 * service and show that the next opening works.
 */
using Farwind.Demo.Service;
using Farwind.Platform.Interface;

namespace Farwind.App.Tests;

public sealed class MissionMapTests
{
    [Fact]
    public void TheMapGlidesDownAndCentresTheLowestUnfinishedMission()
    {
        using TestApp app = TestApp.StartShell();
        app.Click("missions tab");
        // During the glide the first mission is out of reach; 4.2 s later it has to be in the
        // centre.
        Assert.False(app.CanClick("mission 1"));
        app.Advance(4.2f);
        AssertCentred("mission 1");

        // After this run mission 1 counts as finished, so the map centres mission 2. The visit to
        // another tab makes the map open afresh.
        app.SeedRuns([null]);
        app.Click("videos tab");
        app.OpenMap();
        AssertCentred("mission 2");

        void AssertCentred(string button) =>
            Assert.Equal(app.Find<Element>("map view").WorldRect.Centre.Y, app.Find<Element>(button).WorldRect.Centre.Y, tolerance: 2f);
    }

    [Fact]
    public void ADoubleTapSkipsToTheBottom()
    {
        using TestApp app = TestApp.StartShell();
        app.Click("missions tab");
        app.Advance(0.5f);

        app.DoubleClick(new Vector2(100, 400));

        // Checked at once and again after 4 s: the tap must jump to the end, and no remaining
        // glide may move the map afterwards.
        Assert.Equal(0, app.Find<Element>("map").AnchoredPosition.Y);
        app.Advance(4);
        Assert.Equal(0, app.Find<Element>("map").AnchoredPosition.Y);
    }

    /// <summary>
    /// The fault is set before the app starts, so the first request for the catalogue already
    /// fails. The answer with two active missions and an inactive one takes its place before the
    /// map is opened.
    /// </summary>
    [Fact]
    public void ALateCatalogueUnlocksOnlyItsActiveMissions()
    {
        using TestApp app = TestApp.StartShell(service => service.Faults.Fail("/missions"));
        app.ClickWhenReady("close notice");
        app.Service.Faults.Clear();
        app.Service.Faults.Answer("/missions", """{ "missions": [{ "active": true }, { "active": true }, { "active": false }] }""");

        app.OpenMap();

        Assert.True(app.CanClick("mission 2"));
        app.Click("map down");
        Assert.False(app.CanClick("mission 1"));
    }

    [Fact]
    public void WithoutTheBackendTheNoticeShowsAndATapEndsTheWait()
    {
        using TestApp app = TestApp.StartShell();
        app.AllowError(TestApp.ContentAddress);
        app.OpenMap();
        using (app.Service.Faults.Drop("/content/"))
        {
            app.Click("mission 1");
            app.WaitFor("close notice");
            // Back closes the notice but not the wait behind it, as the spinner shows; the tap on
            // the middle of the screen then ends the wait.
            app.Press(Key.Back);
            app.Advance(0.3f);
            Assert.True(app.ShowsSpinner && !app.ShowsNotice);

            app.Click(Display.Size / 2);
            Assert.False(app.ShowsSpinner || app.ShowsNotice);
        }

        app.OpenFirstMission();
        Assert.Equal("Mission 1: Lift-off", app.Read("mission title"));
    }

    [Fact]
    public void AMissionAnnouncedWithoutItsBadgeStaysClosedAndIsAskedForAgain()
    {
        using TestApp app = TestApp.StartShell();
        app.AllowError(TestApp.ContentAddress);
        app.OpenMap();

        // A second badge screen makes up for the answer that the missing badge never gives.
        app.Service.Faults.Fail("badge.png").Times(1);
        using (app.EditMission(screens => screens.Add(screens.Last!.DeepClone())))
        {
            app.Click("mission 1");
            app.AdvanceUntil(() => !app.ShowsSpinner);
            Assert.False(app.Shows("step player"));
            app.ClickWhenReady("close notice");
        }

        // The badge failed only once, so this opening succeeds if the app asks for it again
        // instead of keeping the failure.
        app.OpenFirstMission();
    }

    [Theory]
    [InlineData("{ \"intro\": ", TestApp.ContentAddress)]
    [InlineData("null", TestApp.ContentAddress)]
    [InlineData(null, "no badge screen")]
    public void AMissionThatCanNeverOpenEndsInTheNotice(string? answer, string error)
    {
        using TestApp app = TestApp.StartShell();
        app.AllowError(error);
        app.OpenMap();
        // A null answer stands for the service's own mission without its last screen, the badge.
        // The other cases replace the whole answer, with JSON that breaks off or with a bare null.
        _ = answer is null ? app.EditMission(screens => screens.Last!.Remove()) : app.Service.Faults.Answer("/content/mission/", answer);

        app.Click("mission 1");
        app.ClickWhenReady("close notice");

        Assert.False(app.ShowsSpinner || app.Shows("step player"));
    }

    [Fact]
    public void APictureThatFailedIsFetchedAtTheNextOpening()
    {
        using TestApp app = TestApp.StartShell();
        app.AllowError(TestApp.ContentAddress);
        app.OpenMap();
        // A missing picture does not stop the mission: the step player opens, together with a
        // notice.
        using (app.EditMission(screens => screens[0]["image"]!["url"] = TestApp.ContentAddress + "missing.png"))
        {
            app.Click("mission 1");
            app.AdvanceUntil(() => app.Shows("step player"));
            app.Click("close notice");
            app.Click("close mission");
        }

        // The edit has ended and the address is right again, so artwork here means that the
        // earlier failure was not remembered.
        app.OpenFirstMission();
        app.Click("start mission");

        Assert.NotNull(app.Find<Picture>("story picture").Artwork);
    }

    [Fact]
    public void AnswersForAnEarlierLoadingAreDropped()
    {
        using TestApp app = TestApp.StartShell();
        Fault late = LeaveAMissionWithALatePicture(app);
        Assert.False(app.ShowsSpinner);

        // The backend now describes a shorter mission, with no picture screen for the late answer to land in.
        using (app.EditMission(screens => screens.ReplaceAll(screens.Last!)))
        {
            app.Click("mission 1");
            app.WaitFor("start mission");
        }

        // Releases the held picture only now, after the second loading has finished, so that its
        // answer meets a mission with other contents.
        late.Dispose();
        app.Advance(1);

        Mission mission = MissionDataHolder.GetMission(TestApp.FirstMission)!;
        // Had the late answer been accepted, it could have added a picture or raised StuffLoaded
        // above StuffToLoad.
        Assert.Equal([StepType.BADGE], mission.steps);
        Assert.Empty(mission.imagesWithoutText);
        Assert.Equal(mission.StuffToLoad, mission.StuffLoaded);
        // One hit shows that the held request was really made, and that the second loading did not
        // ask for that address.
        Assert.Equal(1, late.Hits);
    }

    [Fact]
    public void AnswersForAMissionOfAnEarlierCatalogueAreDropped()
    {
        using TestApp app = TestApp.StartShell();
        Fault late = LeaveAMissionWithALatePicture(app);

        // The main screen that a visit to the 3D instructions leaves behind asks for the catalogue again.
        app.Click("instructions tab");
        app.ClickCard("Moon Hopper");
        app.AdvanceUntil(() => Scene.FindFirst<MEVRA.ScrollViewContentsAnimator>()?.IsSliding != true && app.CanClick("path 0"));
        app.Click("paths back");
        app.WaitFor("product card");
        app.OpenMap();
        app.OpenFirstMission();
        app.Click("start mission");

        // The picture now belongs to a mission from the catalogue before; its answer may neither
        // disturb the open picture screen nor bring a notice.
        late.Dispose();
        app.Advance(1);

        Assert.Equal(1, late.Hits);
        Assert.True(app.Shows("picture screen") && !app.Shows("notice"));
    }

    [Fact]
    public void TheWheelIsNoTapAndLeavesTheWaitAlone()
    {
        using TestApp app = TestApp.StartShell();
        app.OpenMap();
        app.Service.Faults.Stall("/content/mission/");

        app.Click("mission 1");
        // A tap at this same point ends the wait, so the spinner can stay only if the wheel is
        // told apart from a tap.
        app.TurnWheel(Display.Size / 2, 1);
        app.Advance(0.3f);

        Assert.True(app.ShowsSpinner);
    }

    /// <summary>Opens the first mission while the answer for its first picture is held back, and taps the notice away.</summary>
    private static Fault LeaveAMissionWithALatePicture(TestApp app)
    {
        app.OpenMap();
        Fault late = app.Service.Faults.Stall("?late");
        // The suffix makes the stall match this one picture. The edit ends with the block, but the
        // stall goes on until the caller disposes the returned fault, which lets the late answer
        // through.
        using (app.EditMission(screens => screens[0]["image"]!["url"] += "?late"))
        {
            app.Click("mission 1");
            app.Advance(0.5f);
            app.Click(Display.Size / 2);
        }

        return late;
    }
}
