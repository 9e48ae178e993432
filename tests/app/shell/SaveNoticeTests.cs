using System.Globalization;
using Farwind.Demo.Content;
using Farwind.Launcher;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;

namespace Farwind.App.Tests;

public sealed class SaveNoticeTests
{
    /// <summary>Straight into one product, without the shell, a disk that refuses still brings the notice, and it closes.</summary>
    [Fact]
    public void UnderTheExampleHostADiskThatRefusesShowsTheNotice()
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Product = int.Parse(DemoProducts.Station, CultureInfo.InvariantCulture) });
        app.WaitForStoreAttempt();
        Directory.CreateDirectory(Path.Join(app.DataFolder, "data"));
        File.WriteAllText(Path.Join(app.DataFolder, "data", "Images"), "in the way of the folder");

        app.ClickWhenReady("close save notice");
        app.Advance(0.3f);

        Assert.False(app.CanClick("close save notice"));
        app.WaitFor("path 1");
    }

    /// <summary>
    /// A folder made where the lock file belongs keeps the run from claiming its folder again after that file was deleted, which the
    /// notice tells once, as the claim finds it.
    /// </summary>
    [LinuxFact]
    public void AFolderWhereTheLockFileBelongsIsToldOnce()
    {
        using TestApp app = TestApp.StartShell();
        app.Step(2);
        using DataFolder claim = DataFolder.Claim(app.DataFolder);
        claim.Watch(_ => { }, checkEvery: Timeout.InfiniteTimeSpan, refused: SaveNotice.TellLockInTheWay);
        string lockPath = Path.Join(app.DataFolder, DataFolder.LockName);
        File.Delete(lockPath);
        Directory.CreateDirectory(lockPath);

        AppRun.ClaimFolder();
        app.Step(2);
        Assert.Equal(
            "Something called farwind.lock is in the way of Farwind's saved data. Ask a grown-up to move it away.",
            Scene.FindFirst<SaveNotice>().Must().Advice.Text);
        app.Click("close save notice");
        AppRun.ClaimFolder();
        app.Advance(0.5f);
        Assert.False(app.CanClick("close save notice"));
    }

    /// <summary>A save that waits for another program says nothing for a while, then says so once, and never that the disk is full.</summary>
    [Fact]
    public void ALockThatOutlastsItsTimeIsToldOnceAsTheFileInUse()
    {
        using TestApp app = TestApp.StartShell();

        // Another program takes the file between the store's attempts.
        app.WaitForStoredWrites();
        using var other = new SqliteConnection($"Data Source={Path.Join(app.DataFolder, KeyValueStore.FileName)};Pooling=false");
        other.Open();
        using (var hold = new SqliteCommand("PRAGMA journal_mode = WAL; BEGIN EXCLUSIVE", other))
        {
            hold.ExecuteNonQuery();
        }

        KeyValueStore.SetInt("numberOfSavedPhotosForMission_2", 1);

        // The attempt that finds the file held waits out its own busy time, off the frame thread; the wait counts from its end.
        app.SettleStore();
        app.Advance(KeyValueStore.InUseSeconds - 1);
        Assert.False(app.CanClick("close save notice"));

        app.Advance(2);
        Assert.Equal(
            "Your progress can't be saved just now: another program is using its file. It will be saved as soon as the file is free.",
            Scene.FindFirst<SaveNotice>().Must().Advice.Text);
        app.Click("close save notice");
        KeyValueStore.SetInt("numberOfSavedPhotosForMission_2", 2);
        app.Advance(KeyValueStore.InUseSeconds * 2);
        Assert.False(app.CanClick("close save notice"));
    }

    /// <summary>
    /// The notice of a held file is no error: it waits calmly, and once the file is free and holds everything it says so and goes by
    /// itself, without a click.
    /// </summary>
    [Fact]
    public void TheNoticeOfAHeldFileSaysAllIsSavedOnceItIsAndGoes()
    {
        using TestApp app = TestApp.StartShell();
        app.WaitForStoredWrites();
        using SqliteConnection other = app.HoldStoredSettings(keepsReadersOut: false);
        KeyValueStore.SetInt("numberOfSavedPhotosForMission_2", 1);
        app.SettleStore();
        app.Advance(KeyValueStore.InUseSeconds + 1);
        SaveNotice notice = Scene.FindFirst<SaveNotice>().Must();
        Assert.True(app.CanClick("close save notice"));
        Assert.Equal("Just a moment", notice.Title.Text);

        other.Close();
        app.WaitForStoredWrites();
        app.Step();
        Assert.Equal(("All saved!", "The file is free again, and your progress is saved."), (notice.Title.Text, notice.Advice.Text));

        app.Advance(5);
        Assert.False(app.CanClick("close save notice"));
    }
}
