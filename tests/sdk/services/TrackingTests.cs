/*
 * Follows usage events from the tracking calls into files in the data folder, on to the uploads,
 * and to the deletion of those files. The host is created unopened, because many tests first lay
 * out files, faults or configuration that the launch has to meet. Launch, or Open with SignIn,
 * then starts the app, and Advance or Step lets upload passes run. The session id is tested apart
 * from the host, with a clock set by hand.
 */
using Farwind.Demo.Service;
using Newtonsoft.Json.Linq;

namespace Farwind.Sdk.Tests;

public sealed class TrackingTests : IDisposable
{
    private readonly CoreHost _host = new();

    private string Folder => Path.Combine(_host.DataFolder, "trackingdata");

    private string InstallInfo => Path.Combine(_host.DataFolder, "installinfo.json");

    /// <summary>
    /// Each body is an array of batches with their events under "data". The list is read anew from
    /// the request log at each use, so clearing the log empties it.
    /// </summary>
    private JArray[] Uploads => [.. _host.Service.Requests.To("/tracking/data").Select(request => JArray.Parse(request.Body))];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TheLaunchAndTheLoginAreUploadedAndTheirFilesDeleted()
    {
        _host.Open().SignIn(DemoUsers.Nova);
        _host.Root.trackingService.TrackCustom("Level Done!", new() { ["level"] = "3" });
        // Events wait in files until a pass picks them up; 61 seconds are enough for one to come.
        _host.Advance(61);

        JToken[] events = [.. Uploads.SelectMany(upload => upload[0]["data"]!)];
        // "Level Done!" becomes level_done-: lower case, the space an underscore, the exclamation
        // mark a hyphen. The launch has no page yet, later events carry the login page, and the
        // level rises from 0 to 20 with the sign-in.
        Assert.Equal(
            [("app.launch", "true", "", 0), ("app.navigation", "", "corvelservices:login", 0), ("custom.level_done-", "", "corvelservices:login", 20)],
            events.Select(entry => ((string)entry["action"]!, (string)entry["action_target"]!, (string)entry["pagename"]!, (int)entry["authLevel"]!)));
        Assert.Equal("farwind", (string?)Uploads[0][0]["experience"]);
        Assert.Empty(Directory.GetFiles(Folder));
    }

    [Fact]
    public void APassSendsAtMost52EventsBySessionDropsRubbishAndDeletesOnlyAfterOk()
    {
        // While this answer is in force the files stay on disk, so events of both runs pile up
        // until it is disposed.
        Fault refusal = _host.Service.Faults.Answer("/tracking/data", "OK");
        _host.Launch();
        string stale = Assert.Single(Directory.GetFiles(Folder));
        // Both times are set back, so the file is old whichever one is read. It holds the first
        // run's launch, which is therefore missing from the counts below.
        File.SetLastWriteTime(stale, DateTime.Now.AddHours(-7));
        File.SetCreationTime(stale, DateTime.Now.AddHours(-7));
        File.WriteAllText(Path.Combine(Folder, "notes.txt"), "");
        File.WriteAllText(Path.Combine(Folder, "broken.json"), "{");
        _host.Launch();
        Enumerable.Range(0, 60).ToList().ForEach(_ => _host.Root.trackingService.TrackNavigation("page"));
        refusal.Dispose();
        _host.Service.Requests.Clear();

        // At most 52 of the 65 events go in one pass, so two are needed: 1 and 51, split by
        // session, then 13. The resume starts the pass, and the steps let its answer arrive.
        for (int pass = 0; pass < 2; pass++)
        {
            AppRun.SetPaused(true);
            AppRun.SetPaused(false);
            _host.Step(3);
        }

        // The first run's quit; then the second run's launch, 60 pages, two pauses and a resume.
        Assert.Equal([[1, 51], [13]], Uploads.Select(upload => upload.Select(batch => batch["data"]!.Count())));
        Assert.Single(Directory.GetFiles(Folder));
    }

    /// <summary>A resume starts a pass at once, which finds the upload still waiting; the next pass comes once its time is up.</summary>
    [Fact]
    public void OnlyOneUploadIsUnderWayAtATime()
    {
        Fault silence = _host.Service.Faults.Stall("/tracking/data");
        _host.Launch().FrameLength = 0.25f;
        _host.AdvanceUntil(() => silence.Hits == 1);
        AppRun.SetPaused(true);
        AppRun.SetPaused(false);

        // Ends before the stalled upload is given up, so a second hit by now could only come from
        // the resume.
        _host.Advance(29);
        Assert.Equal(1, silence.Hits);

        _host.AdvanceUntil(() => silence.Hits == 2, seconds: 61);
    }

    /// <summary>
    /// The install's number must be below the sampling figure: 99 is below 100, 100 is not. A
    /// figure that cannot be read leaves even 1000 tracked, and a switch of 0 keeps out even 1.
    /// </summary>
    [Theory]
    [InlineData("1", "100", 99, true)]
    [InlineData("1", "100", 100, false)]
    [InlineData("1", "many", 1000, true)]
    [InlineData("0", "", 1, false)]
    public void TheConfigurationDecidesWhoIsTracked(string trackingSwitch, string sampling, int number, bool tracked)
    {
        // Written before the launch, so that the app finds this number and does not draw its own.
        File.WriteAllText(InstallInfo, $$"""{"InstallTime":"2026-01-01T00:00:00+00:00","SamplingRnd":{{number}}}""");
        _host.ServeConfiguration(
            ("override\": \"1\"", $"override\": {trackingSwitch}"), ("\"tracking\": 1", $"\"trackingsampling\": \"{sampling}\""));

        _host.Launch().Root.trackingService.TrackNavigation("page");

        Assert.True(_host.HasLogged($"TRACKING = {tracked}"));
        Assert.Equal(tracked ? (1, 1) : (0, 0), (Uploads.Length, Directory.GetFiles(Folder).Length));
    }

    [Fact]
    public void UnusableFilesDoNotStopTheApp()
    {
        File.WriteAllText(InstallInfo, "{garbled");
        // A file in the folder's place makes it impossible to create the folder.
        File.WriteAllText(Folder, "a file where the folder should be");

        _host.Launch();

        // The garbled file has been replaced by a readable one with a new number from 1 to 1000.
        Assert.InRange((int)JObject.Parse(File.ReadAllText(InstallInfo))["SamplingRnd"]!, 1, 1000);
        Assert.True(_host.HasLogged("Usage tracking cannot use its files"));
    }

    [Fact]
    public void EventsAfterTheDataFolderWasDeletedMakeItsFilesAgainAndAreUploaded()
    {
        _host.Launch();
        string installInfo = File.ReadAllText(InstallInfo);

        // Not while the settings are being written, which would be told as a disk that refuses them.
        _host.WaitForStoredWrites();
        Directory.Delete(_host.DataFolder, recursive: true);
        // Leaves only uploads made after the deletion, so the launch event must not turn up again
        // below.
        _host.Service.Requests.Clear();

        _host.Root.trackingService.TrackNavigation("page");
        // The same text comes back, so the running app writes the number it already has and draws
        // no new one.
        Assert.Equal((1, installInfo), (Directory.GetFiles(Folder).Length, File.ReadAllText(InstallInfo)));
        _host.Advance(61);

        Assert.Equal(["app.navigation"], Uploads.SelectMany(upload => upload[0]["data"]!).Select(entry => (string)entry["action"]!));
        Assert.Empty(Directory.GetFiles(Folder));
        Assert.False(_host.HasLogged("Usage tracking cannot use its files"));
    }

    /// <summary>Tracking asks for the claim on the data folder before it makes the folder again, and makes nothing where another copy holds it.</summary>
    [Fact]
    public void EventsMakeNothingWhereAnotherCopyHoldsTheDeletedFolder()
    {
        _host.Launch();

        // Not while the settings are being written, which would make the folder again as it is deleted.
        _host.WaitForStoredWrites();
        Directory.Delete(_host.DataFolder, recursive: true);
        // Refuses only while the folder is missing. If tracking made the folder before asking, the
        // claim would pass and the folder would exist, which the check below catches.
        AppRun.FolderClaim = () =>
        {
            if (!Directory.Exists(_host.DataFolder))
            {
                throw new IOException("Another copy holds the data folder.");
            }
        };
        try
        {
            _host.Root.trackingService.TrackNavigation("page");
            Assert.False(Directory.Exists(_host.DataFolder));
            Assert.True(_host.HasLogged("Usage tracking cannot use its files"));
        }
        finally
        {
            // The claim is static and would otherwise outlast this test and refuse folders to
            // later ones.
            AppRun.FolderClaim = null;
        }
    }

    [Fact]
    public void ASessionIdLastsEightHours()
    {
        var clock = new SetClock();
        var session = new SessionHandler(clock);
        string first = session.GetSessionID;

        // Exactly eight hours still count as the same session. Reading the id at that point does
        // not extend it, for one second later it is replaced.
        clock.Now += TimeSpan.FromHours(8);
        Assert.Equal(first, session.GetSessionID);
        clock.Now += TimeSpan.FromSeconds(1);
        string second = session.GetSessionID;
        Assert.NotEqual(first, second);
        Assert.Equal(second, session.GetSessionID);
    }

    /// <summary>
    /// Stands still until a test moves Now, so the limit can be hit to the second.
    /// </summary>
    private sealed class SetClock : IDateTimeWrapper
    {
        public DateTime Now { get; set; } = new(2026, 1, 1);

        public DateTime GetDateTime() => Now;
    }
}
