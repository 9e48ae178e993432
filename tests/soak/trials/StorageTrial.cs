/*
 * Spoils a small disk under the app, by filling it or by taking away write permission, and checks
 * what the child is told and what is still stored. Run saves two photos and a step, lets Approach
 * lead up to the move that writes, calls Spoil, makes the move, and calls Mend before it plays a
 * mission and restarts. The photos and the step to expect are tracked alongside and compared after
 * the restart.
 */
using System.Diagnostics;
using System.Runtime.Versioning;
using Farwind.App.Tests;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Farwind.Soak;

/// <summary>
/// The data folder fills up or turns read-only, under a running app or before its start. The child has to be told, nothing saved before may be lost, and
/// saving has to work again once there is room. A case is a mishap and an activity.
/// </summary>
internal sealed class StorageTrial : Trial
{
    private const string Full = "full";
    private const string ReadOnly = "read-only";

    /// <summary>
    /// The first entry is the program and the rest are its arguments. Being mapped to root in a new
    /// namespace is what allows the mount.
    /// </summary>
    private static readonly string[] s_privateMounts = ["unshare", "--map-root-user", "--mount"];

    /// <summary>A small disk of one's own takes Linux with user namespaces.</summary>
    public static bool IsPossible
    {
        get
        {
            if (!OperatingSystem.IsLinux())
            {
                return false;
            }

            // The probe mounts over the temp folder, but only in its own mount namespace, which
            // goes when the process ends.
            string[] arguments = [.. s_privateMounts[1..], "mount", "-t", "tmpfs", "tmpfs", Path.GetTempPath()];
            using Process probe = Process.Start(new ProcessStartInfo(s_privateMounts[0], arguments) { RedirectStandardError = true })!;
            probe.WaitForExit();
            return probe.ExitCode == 0;
        }
    }

    public override string Name => "storage";

    /// <summary>Mounts a small disk that only the worker sees, and gives up the privileges with which it could ignore permissions.</summary>
    public override string[] Wrapper =>
    [
        .. s_privateMounts, "sh", "-c",
        """mkdir "$TMPDIR/disk" && mount -t tmpfs -o size=24m tmpfs "$TMPDIR/disk" && exec setpriv --bounding-set=-all --inh-caps=-all "$@" """, "sh",
    ];

    /// <summary>
    /// GetTempPath reads TMPDIR on Linux, so this is the folder that the wrapper mounted.
    /// </summary>
    private static string Disk => Path.Combine(Path.GetTempPath(), "disk");

    public override IEnumerable<string> Cases(bool full) => full
        ? from mishap in new[] { Full, ReadOnly }
          from activity in new[] { "photo", "deletion", "step", "download", "video", "settings", "start" }
          select $"{mishap} {activity}"
        : [$"{Full} photo", $"{Full} step", $"{ReadOnly} deletion", $"{ReadOnly} download", $"{Full} start"];

    public override void Run(string[] words, Action<string> tally)
    {
        if (!OperatingSystem.IsLinux() || !Directory.Exists(Disk))
        {
            throw new InvalidOperationException("This trial runs only inside its wrapper.");
        }

        (string mishap, string activity) = (words[0], words[1]);
        using var child = new Child(dataFolder: Path.Combine(Disk, "data"));
        TestApp app = child.App;
        DeclaredErrors.OfStorage(app);
        List<string> photos = SaveSomething(child);
        int step = 1;

        // What leads up to the move happens while the disk still works; only the returned move
        // meets the mishap.
        Action attempt = Approach(child, activity);
        Spoil(mishap, app.DataFolder);
        attempt();
        app.Step(5);

        // A database that is open stays writable whatever its permissions, and a deletion needs no room. The launcher speaks for itself.
        bool hasToFail = (mishap, activity) is not ((ReadOnly, "step") or (Full, "deletion") or (_, "start"));
        bool isTold = app.CanClick("close save notice");
        Assert.True(isTold || !hasToFail, $"The child is not told. {child.Describe()}");
        tally(isTold ? "told" : "no notice needed");
        // The step shown after the attempt counts, whether or not it was saved then: the path has
        // to resume there after the restart.
        step = activity == "step" ? Child.Player.CurrentStep : step;
        // A deletion on a full disk succeeds and takes the first of the two photos, so one is left
        // to look for.
        photos = (mishap, activity) is (Full, "deletion") ? photos[1..] : photos;
        child.GoHome();

        Mend(app.DataFolder);
        // This run opened its settings on the spoilt folder, so it still tells the child after the
        // mend, until a restart.
        if (activity == "settings")
        {
            child.Expect(Outcome.Told, child.PlayMission(), "A photo in a run without its settings");
            app.Restart();
        }

        child.Expect(Outcome.Done, child.PlayMission(), "A mission once there is room");
        app.Restart();
        child.Expect(Outcome.Done, child.OpenReport(), "The report");
        // The mission after the mend added a photo at the end. With two kept, the report holds
        // three, and the first two are compared.
        Assert.Equal(photos, child.PhotosInReport()[..^1]);
        child.GoHome();
        child.Expect(Outcome.Done, child.OpenPath(Child.SmallSet), "Resuming");
        Assert.Equal(step, Child.Player.TargetStep);
        // The app has to close its files before its folder is deleted.
        child.Dispose();
        Directory.Delete(app.DataFolder, recursive: true);
    }

    /// <summary>Two photos and one step.</summary>
    private static List<string> SaveSomething(Child child)
    {
        child.App.SeedRuns(Colour.White);
        foreach (Errand errand in (Errand[])[Errand.Mission, Errand.SmallVisit])
        {
            child.Expect(Outcome.Done, errand.Run(child), errand.Name);
            child.GoHome();
        }

        child.OpenReport();
        List<string> photos = child.PhotosInReport();
        Assert.Equal(2, photos.Count);
        child.GoHome();
        return photos;
    }

    /// <returns>The move that has to write.</returns>
    private static Action Approach(Child child, string activity)
    {
        switch (activity)
        {
            case "photo":
                child.PlayMissionUntil(() => child.App.CanClick("save photo"));
                return () => child.App.Click("save photo");
            case "deletion":
                child.OpenReport();
                child.AskToDeleteAPhoto();
                return () => child.App.Click("confirm delete");
            case "step":
                child.OpenPath(Child.SmallSet);
                child.FinishStep();
                ShrinkJournal(child.App.DataFolder);
                return () => child.Turn("next");
            case "download":
                return () => child.OpenPath(Child.LargeSet);
            case "video":
                return () => child.PlayMission();
            case "settings":
                // The new run opens them only after the mishap.
                child.App.Restart();
                return () => child.PlayMission();
            default:
                return () => AssertLauncherRefuses(child.App.DataFolder);
        }
    }

    /// <summary>
    /// Runs the launcher as a process of its own on the spoilt folder. Its error stream is read to
    /// the end before the wait, so a full pipe cannot block it.
    /// </summary>
    private static void AssertLauncherRefuses(string folder)
    {
        string[] arguments = [typeof(Launcher.Wiring).Assembly.Location, "--data", folder];
        using Process launcher = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true })!;
        Assert.Contains("read-only or full", launcher.StandardError.ReadToEnd());
        launcher.WaitForExit();
        Assert.Equal(1, launcher.ExitCode);
    }

    /// <summary>The database could go on for a long time in the room that its journal has set aside.</summary>
    private static void ShrinkJournal(string folder)
    {
        // Without pooling, the connection closes its file at the end of the method. The checkpoint
        // moves the journal into the database and cuts it to zero bytes, so the next step needs
        // new room.
        using var database = new SqliteConnection($"Data Source={Path.Combine(folder, KeyValueStore.FileName)};Pooling=false");
        database.Open();
        using var command = new SqliteCommand("PRAGMA wal_checkpoint(TRUNCATE)", database);
        command.ExecuteNonQuery();
    }

    [SupportedOSPlatform("linux")]
    private static void Spoil(string mishap, string folder)
    {
        if (mishap == ReadOnly)
        {
            ChangeModes(folder, mode => mode & ~UnixFileMode.UserWrite);
            return;
        }

        using var ballast = new FileStream(Path.Combine(Disk, "ballast"), FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0);
        // 32 << 20 bytes are 32 MB, more than the 24 MB disk holds, so the write has to fail; what
        // was written until then stays and fills the disk. Without a buffer, nothing is left to
        // flush on closing.
        Assert.Throws<IOException>(() => ballast.Write(new byte[32 << 20]));
    }

    [SupportedOSPlatform("linux")]
    private static void Mend(string folder)
    {
        // File.Delete does nothing when there is no ballast, so one method mends both mishaps.
        File.Delete(Path.Combine(Disk, "ballast"));
        ChangeModes(folder, mode => mode | UnixFileMode.UserWrite);
    }

    [SupportedOSPlatform("linux")]
    private static void ChangeModes(string folder, Func<UnixFileMode, UnixFileMode> change)
    {
        // The folder itself is included because creating and deleting files in it depends on its
        // own mode. A file goes from rw-r--r-- to r--r--r-- and back.
        foreach (string path in Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder))
        {
            File.SetUnixFileMode(path, change(File.GetUnixFileMode(path)));
        }
    }
}
