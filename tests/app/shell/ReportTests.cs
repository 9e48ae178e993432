/*
 * Checks the mission reports and the photos behind them: their layout, enlarging, deleting, and
 * what survives a restart. SeedRuns lays down runs of the first mission in solid colours, where
 * null is a run without a photo, so a colour tells which photo ended up where. MissionAlbum is
 * used beside the screen to read the count and the file paths that the pages rely on. Tests of
 * lasting effects go through ColoursAfterRestart, which reads the photos back after a new start.
 */
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Farwind.App.Tests;

public sealed class ReportTests : IDisposable
{
    private static readonly Colour s_red = Colour.Hex(0xFF0000);
    private static readonly Colour s_green = Colour.Hex(0x00FF00);
    private static readonly Colour s_blue = Colour.Hex(0x0000FF);

    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts its own app and Dispose
    /// ends it.
    /// </summary>
    private readonly TestApp _app = TestApp.StartShell();
    private readonly MissionAlbum _album = new(TestApp.FirstMission);

    public void Dispose() => _app.Dispose();

    [Fact]
    public void TilesAndPhotosStandSideBySideWhateverIsMissing()
    {
        _app.SeedRuns(s_red, null, s_green);
        new MissionAlbum(1).CountRun();
        _app.Click("reports tab");
        // Report 2 has no run and gets no tile, yet the tiles for 1 and 3 stand 450 apart with no
        // gap left for it.
        Assert.Equal([225, 675], _app.Find("tiles").GetAllInChildren<MissionReport>().Select(tile => tile.Owner.LocalPosition.X));
        Assert.Null(_app.Find<Picture>("tile badge").Artwork);

        _app.Click("report 1");
        // Run 1 has no photo. Run 2 keeps its index but moves up to the second place, 500 to the
        // right of the first.
        Assert.Equal([(0, 265), (2, 765)], _app.Photos().Select(photo => (photo.photoIndex, photo.Owner.LocalPosition.X)));
        Assert.False(_app.Shows("no photos"));

        _app.Click("close report");
        _app.Click("report 3");
        Assert.True(_app.Shows("no photos"));
    }

    [Fact]
    public void ATallPhotoIsEnlargedAsItsMiddleSquareAndTheBackKeyClosesOneThingAtATime()
    {
        Texture tall = Texture.Solid(s_red, 60, 180);
        // Paints three squares of 60 by 60 on top of each other: pixel / 3600 is 1 for rows 60 to
        // 119, which become green, and 0 or 2 for the red ones.
        tall.SetPixels([.. Enumerable.Range(0, 60 * 180).Select(pixel => pixel / (60 * 60) == 1 ? s_green : s_red)]);
        AtomicFile.WriteAllBytes(_album.PhotoPath(0), tall.EncodePng());
        _album.CountRun();
        _app.OpenFirstReport();

        _app.Click("photo");
        Rect square = _app.Find("large photo").GetInChildren<Picture>()!.WorldRect;
        Texture screen = _app.Capture();
        // Opposite corners, 12 pixels inside the edge, are both green only if the middle square
        // fills the picture; a squeezed or shifted photo would bring red into one of them.
        Pictures.AssertColour(s_green, screen.GetPixel((int)square.Min.X + 12, (int)square.Min.Y + 12));
        Pictures.AssertColour(s_green, screen.GetPixel((int)square.Max.X - 12, (int)square.Max.Y - 12));
        Assert.False(_app.CanClick("missions tab"));

        _app.Press(Key.Back);
        Assert.True(_app.CanClick("missions tab"));
        _app.Hold("photo", 2.1f);
        _app.Click("delete photo");
        // Listed from the topmost layer down, since each Back may take away just one: the
        // question, delete mode, the report, then the reports page.
        foreach (string control in (string[])["confirm delete", "delete photo", "close report", "report 1"])
        {
            Assert.True(_app.CanClick(control), control);
            _app.Press(Key.Back);
            Assert.False(_app.CanClick(control), control);
        }
    }

    [Fact]
    public void DeletingMovesTheLaterPhotosDownPastAMissingOneAndLasts()
    {
        _app.SeedRuns(s_red, s_green, null, s_blue);
        _app.OpenFirstReport();
        // 1.8 seconds is too short for delete mode and enlarges the photo like a tap, while 2.1
        // seconds is long enough.
        _app.Hold("photo", 1.8f);
        _app.Click("close photo");
        _app.Hold("photo", 2.1f);
        Assert.NotEqual(765, _app.Photos()[1].Owner.LocalPosition.X);

        DeleteFirst();

        Assert.True(_app.CanClick("delete photo"));
        Assert.Equal([s_green, s_blue], ColoursAfterRestart());
        // Green moves from index 1 to 0 and blue from 3 to 2. The run without a photo moves from 2
        // to 1, so the gap is kept and four runs become three.
        Assert.Equal([0, 2], _app.Photos().Select(photo => photo.photoIndex));
        Assert.Equal(3, _album.Count);
    }

    [Fact]
    public void DeletingTheLastPhotoEndsDeleteModeAndKeepsTheMissionFinished()
    {
        _app.SeedRuns(s_red);
        _app.OpenFirstReport();
        _app.Hold("photo", 2.1f);

        DeleteFirst();

        Assert.True(_app.Shows("no photos"));
        Assert.False(_app.CanClick("stop deleting"));
        Assert.True(_album.IsCompleted);
    }

    [Fact]
    public void ADeletionThatIsCutShortIsFinishedAtTheNextStart()
    {
        _app.SeedRuns(s_red, s_green, null, null, s_blue);

        // A folder in the way of the last move stops the deletion there, as a kill would.
        DirectoryInfo obstacle = Directory.CreateDirectory(_album.PhotoPath(3));
        Assert.ThrowsAny<IOException>(() => _album.DeletePhoto(0));
        // The way has to be free again before the restart, which is what finishes the deletion.
        obstacle.Delete();

        // Green had gone from 1 to 0 before the stop; blue still has to go from 4 to 3.
        Assert.Equal([s_green, s_blue], ColoursAfterRestart());
        Assert.Equal(4, _album.Count);
        // The count, now 4, is also the index of the next photo, so blue left behind at 4 would be
        // lost to the next run.
        Assert.False(File.Exists(_album.PhotoPath(_album.Count)), "The next run would overwrite a photo.");
        Assert.Empty(Directory.GetFiles(_app.DataFolder, "*.deleted"));
    }

    [Fact]
    public void APhotoTakenAfterTheStoreWasSetAsideLeavesTheEarlierOnes()
    {
        _app.SeedRuns(s_red, s_green);
        // Runs between the end of the app and its new start, so the start meets a file that is no
        // database and the stored count is gone, while the photo files remain.
        _app.Restart(() => File.WriteAllText(Path.Combine(_app.DataFolder, KeyValueStore.FileName), "not a store"));
        _app.WaitForStoredRead();
        _app.WaitFor("missions tab");
        _app.PlayFirstMissionWithAPhoto();

        List<Colour> colours = ColoursAfterRestart();
        Assert.Equal([s_red, s_green], colours.Take(2));
        Assert.Equal(3, colours.Count);
    }

    /// <summary>
    /// Another program holds the settings from before the start until long after the store's wait. A run finished meanwhile is added
    /// to what was stored, and the page open as the read lands takes up the missions finished before.
    /// </summary>
    [Theory]
    [InlineData("missions tab")]
    [InlineData("reports tab")]
    public void ARunFinishedUnderALockThatOutlastsTheWaitAddsToWhatWasStored(string open)
    {
        _app.SeedRuns(s_red, null);
        new MissionAlbum(0).CountRun();
        SqliteConnection? other = null;
        // The lock is taken between the two runs of the app, before the new start can read the
        // store.
        _app.Restart(() => other = EndOfRunTests.Hold(Path.Join(_app.DataFolder, KeyValueStore.FileName)));
        using SqliteConnection holder = other!;
        // Leaves only the badge screen, so starting the mission finishes it at once.
        _app.EditMission(screens => screens.ReplaceAll(screens.Last!));
        _app.WaitForStoredReadOrLock();
        _app.ClickWhenReady("close save notice");
        _app.OpenMap();
        _app.OpenFirstMission();
        _app.Click("start mission");
        Assert.True(_app.Shows("badge screen"));
        _app.Press(Key.Back);
        Assert.False(KeyValueStore.IsRead);
        _app.Click(open);
        // Mission 1 counts as done through the run just played; what was stored about mission 2 is
        // still unread.
        Assert.Equal((true, false), (ShowsDone(1), ShowsDone(2)));

        holder.Close();
        _app.WaitForStoredRead();

        Assert.Equal((true, true), (ShowsDone(1), ShowsDone(2)));
        // Two stored runs plus the one played under the lock make 3. The same numbers after the
        // restart show that the sum was written and not added a second time.
        Assert.Equal((3, 1), (_album.Count, new MissionAlbum(0).Count));
        _app.Restart();
        _app.WaitForStoredRead();
        Assert.Equal((3, 1), (_album.Count, new MissionAlbum(0).Count));

        // On the reports tab a finished mission has a tile; on the missions tab it has lost its
        // marker.
        bool ShowsDone(int number) => open == "reports tab" ? _app.Shows($"report {number}") : !_app.Shows($"mission {number}/face/marker");
    }

    /// <summary>
    /// Needs an open report in delete mode, which the caller reaches by holding a photo.
    /// </summary>
    private void DeleteFirst()
    {
        _app.Click("delete photo");
        _app.Click("confirm delete");
        _app.Advance(1);
    }

    /// <summary>
    /// One pixel is enough because the seeded photos are of one colour. The report stays open, so
    /// callers can go on to look at Photos().
    /// </summary>
    private List<Colour> ColoursAfterRestart()
    {
        _app.Restart();
        _app.WaitForStoredRead();
        _app.WaitFor("reports tab");
        _app.OpenFirstReport();
        return [.. _app.Photos().Select(photo => ((Texture)photo.image.Texture!).GetPixel(0, 0))];
    }
}
