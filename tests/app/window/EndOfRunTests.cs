using Farwind.Launcher;
using Microsoft.Data.Sqlite;

namespace Farwind.App.Tests;

/// <summary>
/// The built executable, straight into a product, ends just after a tap has moved it on a step: by a signal, as a logout or Ctrl+C ends
/// it, or by its window's close button. The step that the tap led to is in the settings file afterwards.
/// </summary>
public sealed class EndOfRunTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("farwind-end-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Taps next, and once the tap is taken sends the signal and waits until the app has heard it.</summary>
    private static void TapAndSignal(ProductWindow product, string signal)
    {
        product.TapNext();
        product.Window.AwaitLine(ProductWindow.TapTaken);
        product.Window.Signal(signal);
        product.Window.AwaitLine($"SIG{signal} ends the run");
    }

    /// <summary>
    /// Another program holds the file over the tap, so the step is still unwritten when the signal comes, and lets go once it has come.
    /// A second signal just after it hurries the end, as someone who logs out again would, and the step is still written.
    /// </summary>
    [LinuxTheory]
    [InlineData("TERM", 1)]
    [InlineData("INT", 1)]
    [InlineData("HUP", 1)]
    [InlineData("TERM", 2)]
    public void ASignalJustAfterATapEndsTheRunWithItsStepWritten(string signal, int times)
    {
        using var display = new VirtualDisplay();
        using var product = new ProductWindow(display, _folder.FullName);
        AppWindow window = product.Window;
        SqliteConnection other = Hold(product.FilePath);
        TapAndSignal(product, signal);
        other.Dispose();
        if (times == 2)
        {
            window.Signal(signal);
        }

        Assert.Equal((0, 1), (window.Ended("after the signal").ExitCode, product.StoredStep()));
    }

    /// <summary>
    /// Two signals come close together while another program holds the file, and it lets go only once the second has hurried the end,
    /// which still waits a little for it. The second is sent once the first has been heard: two that arrive at once are one to the
    /// system.
    /// </summary>
    [LinuxFact]
    public void TwoSignalsUnderALockKeepTheStepOnceTheLockGoes()
    {
        using var display = new VirtualDisplay();
        using var product = new ProductWindow(display, _folder.FullName);
        AppWindow window = product.Window;
        SqliteConnection other = Hold(product.FilePath);
        TapAndSignal(product, "TERM");
        window.Signal("TERM");
        window.AwaitLine("SIGTERM again hurries the end");
        other.Dispose();

        Assert.Equal((0, 1), (window.Ended("after the signals").ExitCode, product.StoredStep()));
    }

    /// <summary>
    /// Two signals right after the tap, with the file free, so that the end may be over before the second comes: the process still ends
    /// by itself, never by the signal's default, with the step written.
    /// </summary>
    [LinuxFact]
    public void ASecondSignalRightAfterTheTapHurriesTheEnd()
    {
        using var display = new VirtualDisplay();
        using var product = new ProductWindow(display, _folder.FullName);
        AppWindow window = product.Window;
        TapAndSignal(product, "TERM");
        window.Signal("TERM", mayHaveEnded: true);

        (int exitCode, string errors) = window.Ended("after the signals");
        Assert.True(exitCode == 0, $"It ended with {exitCode}: {errors}");
        Assert.Equal(1, product.StoredStep());
    }

    /// <summary>
    /// A copy that another took its data folder from shows its box, and a signal ends it as the box's button does. The other is a copy
    /// that knows only of the lock file, as the folder's own name keeps out every copy that knows of it.
    /// </summary>
    [LinuxFact]
    public void ACopyWhoseFolderWasTakenEndsOnASignalAsOnItsBox()
    {
        using var display = new VirtualDisplay();
        using var window = new AppWindow(display, "--data", _folder.FullName, "--size", "640x360", "--locale", "en-US", "--screen", "asset-tools", "--debug");
        long[] before = window.TopWindows();
        string lockPath = Path.Combine(_folder.FullName, DataFolder.LockName);
        File.Delete(lockPath);
        using var other = new FileStream(lockPath, FileMode.CreateNew, FileAccess.ReadWrite, FileShare.None);
        window.AwaitBox(before);

        window.Signal("TERM");

        (int exitCode, string errors) = window.Ended("after the signal");
        Assert.True(exitCode == DataFolder.InUse, $"It ended with {exitCode} {window.Wrote("SIGTERM")}: {errors}");
        Assert.Contains("Another copy of Farwind took the data folder", errors, StringComparison.Ordinal);
    }

    /// <summary>The camera is still on its way to the step as the window closes.</summary>
    [LinuxFact]
    public void AWindowClosedJustAfterATapKeepsTheStepItLedTo()
    {
        using var display = new VirtualDisplay();
        using var product = new ProductWindow(display, _folder.FullName);
        product.TapNext();
        product.Window.AwaitLine(ProductWindow.TapTaken);

        Assert.Equal((0, 1), (product.Window.Close().ExitCode, product.StoredStep()));
    }

    /// <summary>Takes the settings file as another program would, with a rollback journal, which keeps the app's writes out.</summary>
    internal static SqliteConnection Hold(string file)
    {
        var connection = new SqliteConnection($"Data Source={file};Pooling=false");
        connection.Open();
        using var hold = new SqliteCommand("PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE", connection);
        hold.ExecuteNonQuery();
        return connection;
    }
}
