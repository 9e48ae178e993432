using System.Globalization;
using Farwind.Demo.Content;
using Farwind.Experience.Tests;
using Farwind.Launcher;
using Farwind.Platform.Graphics;
using Farwind.Platform.Storage;
using Microsoft.Data.Sqlite;
using Newtonsoft.Json.Linq;

namespace Farwind.App.Tests;

/// <summary>
/// The built executable, straight into a product, ends just after a tap has moved it on a step: by a signal, as a logout or Ctrl+C ends
/// it, or by its window's close button. The step that the tap led to is in the settings file afterwards. The way to the tap is first
/// rehearsed without a window, which tells where to click and what the window must show first.
/// </summary>
public sealed class EndOfRunTests : IDisposable
{
    private const int Width = 960, Height = 540;
    private const string RecordKey = "MEVRA_BIPROGRESS_SKU_" + DemoProducts.Lander;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("farwind-end-");

    public void Dispose() => _folder.Delete(recursive: true);

    /// <summary>Another program holds the file over the tap, so the step is still unwritten when the signal comes, and lets go once it has come.</summary>
    [LinuxTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void ASignalJustAfterATapEndsTheRunWithItsStepWritten(string signal)
    {
        (Stop paths, Stop model) = Rehearse();
        using var display = new VirtualDisplay();
        using AppWindow window = Open(display, paths, model);
        SqliteConnection other = Hold();
        window.Click(model.Click);
        window.AwaitLine("BIPlayer.GotoStep 1(");

        window.Signal(signal);
        window.AwaitLine($"SIG{signal} ends the run");
        other.Dispose();

        Assert.Equal((0, 1), (window.Ended("after the signal").ExitCode, StoredStep()));
    }

    /// <summary>The camera is still on its way to the step as the window closes.</summary>
    [LinuxFact]
    public void AWindowClosedJustAfterATapKeepsTheStepItLedTo()
    {
        (Stop paths, Stop model) = Rehearse();
        using var display = new VirtualDisplay();
        using AppWindow window = Open(display, paths, model);
        window.Click(model.Click);
        window.AwaitLine("BIPlayer.GotoStep 1(");

        Assert.Equal((0, 1), (window.Close().ExitCode, StoredStep()));
    }

    private AppWindow Open(VirtualDisplay display, Stop paths, Stop model)
    {
        var window = new AppWindow(
            display, "--data", _folder.FullName, "--size", $"{Width}x{Height}", "--locale", "en-US", "--product", DemoProducts.Lander, "--debug");
        window.AwaitPicture("paths", paths.Picture, paths.Watched);
        window.Click(paths.Click);
        window.AwaitLine("BIPlayer.GotoStep 0(");
        window.AwaitPicture("model", model.Picture, model.Watched);
        Assert.Equal(0, StoredStep());
        return window;
    }

    /// <summary>
    /// Leaves the folder with the path begun, no tip to show and the parts panel small, and returns the stops on the way back to it. The
    /// developer overlay shows in both, as the window's log tells when the tap has come.
    /// </summary>
    private (Stop Paths, Stop Model) Rehearse()
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Product = int.Parse(DemoProducts.Lander, CultureInfo.InvariantCulture), Debug = true }, width: Width, height: Height);
        var visit = new ExperienceHost(app);
        app.DrawEvery = PlayerScreen.RarelyDrawn;
        PlayerScreen.SkipTips(PlayerScreen.Tips);
        app.AdvanceUntil(() => !ExperienceHost.CardsAreSliding && app.CanClick("path 0"));
        visit.ChoosePath(0);
        visit.FinishStep();
        visit.Click("menu");
        app.Advance(0.5f);
        visit.Click("auto full screen");
        app.Restart();
        foreach (FileInfo file in new DirectoryInfo(app.DataFolder).GetFiles())
        {
            file.CopyTo(Path.Combine(_folder.FullName, file.Name));
        }

        // The card itself breathes.
        Stop paths = Pass(new Rect(0, 0, 0.3f, 1), "path 0");
        visit.FinishStep();
        return (paths, Pass(new Rect(0.3f, 0.2f, 0.4f, 0.6f), "next"));

        Stop Pass(Rect watched, string control)
        {
            app.WaitFor(control);
            app.Advance(5);
            app.Step(2, draw: true);
            Vector2 point = app.PointOn(app.Find(control));
            var stop = new Stop(app.Capture(), watched, point / Display.Size);
            app.Click(point);
            return stop;
        }
    }

    /// <summary>Takes the settings file as another program would, with a rollback journal, which keeps the app's writes out.</summary>
    private SqliteConnection Hold()
    {
        var connection = new SqliteConnection($"Data Source={Path.Join(_folder.FullName, KeyValueStore.FileName)};Pooling=false");
        connection.Open();
        using var hold = new SqliteCommand("PRAGMA journal_mode = DELETE; BEGIN EXCLUSIVE", connection);
        hold.ExecuteNonQuery();
        return connection;
    }

    private int StoredStep()
    {
        using var file = new SqliteConnection($"Data Source={Path.Join(_folder.FullName, KeyValueStore.FileName)};Mode=ReadOnly;Pooling=false");
        file.Open();
        using var read = new SqliteCommand("SELECT value FROM settings WHERE key = $key", file);
        read.Parameters.AddWithValue("$key", RecordKey);
        return JObject.Parse((string)read.ExecuteScalar()!).SelectToken("submodelsProgressList[0].pathsProgressList[0].savedStep")!.Value<int>();
    }

    /// <param name="Watched">The part of the picture that is compared, in shares of its size.</param>
    /// <param name="Click">In shares of the picture's size.</param>
    private sealed record Stop(Texture Picture, Rect Watched, Vector2 Click);
}
