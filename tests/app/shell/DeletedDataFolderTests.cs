using Farwind.Launcher;

namespace Farwind.App.Tests;

/// <summary>The whole app, as the launcher wires it, after its data folder was deleted under the run.</summary>
public sealed class DeletedDataFolderTests
{
    /// <summary>An idle run still looks for events to upload once a minute, and that pass must not be what stops finding the folder.</summary>
    [Fact]
    public void UsageTrackingMakesItsFilesAgainWithoutAnEventToWrite()
    {
        using TestApp app = TestApp.StartShell();
        string installInfo = Path.Join(app.DataFolder, "installinfo.json");
        app.AdvanceUntil(() => File.Exists(installInfo));
        string written = File.ReadAllText(installInfo);
        app.Settle();
        app.WaitForStoreAttempt();
        Directory.Delete(app.DataFolder, recursive: true);

        app.Advance(61);
        app.Settle();

        Assert.True(Directory.Exists(Path.Join(app.DataFolder, "trackingdata")), "The events' folder is there again.");
        Assert.Equal(written, File.ReadAllText(installInfo));
        Assert.False(app.HasLogged("Usage tracking cannot use its files"));
    }
}
