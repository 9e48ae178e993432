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
/// The built executable, straight into a product, at rest on the first step of a path and ready for the tap that moves it on. The way
/// there is first rehearsed without a window, which tells where to click and what the window must show first. The settings file is
/// read from outside, as another program would read it.
/// </summary>
internal sealed class ProductWindow : IDisposable
{
    private const int Width = 960, Height = 540;
    private const string RecordKey = "MEVRA_BIPROGRESS_SKU_" + DemoProducts.Lander;

    /// <summary>The log line of the move to the step that the tap leads to.</summary>
    public const string TapTaken = "BIPlayer.GotoStep 1(";

    private readonly Stop _next;

    /// <param name="display">Where the window shows.</param>
    /// <param name="folder">An empty data folder.</param>
    public ProductWindow(VirtualDisplay display, string folder)
    {
        Folder = folder;
        (Stop paths, _next) = Rehearse(folder);
        Window = new AppWindow(
            display, "--data", folder, "--size", $"{Width}x{Height}", "--locale", "en-US", "--product", DemoProducts.Lander, "--debug");
        Window.AwaitPicture("paths", paths.Picture, paths.Watched);
        Window.Click(paths.Click);
        Window.AwaitLine("BIPlayer.GotoStep 0(");
        Window.AwaitPicture("model", _next.Picture, _next.Watched);
        Assert.Equal(0, StoredStep());
    }

    public AppWindow Window { get; }

    public string Folder { get; }

    public string FilePath => Path.Join(Folder, KeyValueStore.FileName);

    /// <summary>Taps the button that moves on to the next step.</summary>
    public void TapNext() => Window.Click(_next.Click);

    public int StoredStep()
    {
        using var file = new SqliteConnection($"Data Source={FilePath};Mode=ReadOnly;Pooling=false");
        file.Open();
        using var read = new SqliteCommand("SELECT value FROM settings WHERE key = $key", file);
        read.Parameters.AddWithValue("$key", RecordKey);
        return JObject.Parse((string)read.ExecuteScalar()!).SelectToken("submodelsProgressList[0].pathsProgressList[0].savedStep")!.Value<int>();
    }

    public void Dispose() => Window.Dispose();

    /// <summary>
    /// Leaves the folder with the path begun, no tip to show and the parts panel small, and returns the stops on the way back to it. The
    /// developer overlay shows in both, as the window's log tells when the tap has come.
    /// </summary>
    private static (Stop Paths, Stop Model) Rehearse(string folder)
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Product = int.Parse(DemoProducts.Lander, CultureInfo.InvariantCulture), Debug = true }, width: Width, height: Height);
        app.WaitForStoreAttempt();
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
        app.WaitForStoredRead();
        foreach (FileInfo file in new DirectoryInfo(app.DataFolder).GetFiles())
        {
            file.CopyTo(Path.Combine(folder, file.Name));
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

    /// <param name="Watched">The part of the picture that is compared, in shares of its size.</param>
    /// <param name="Click">In shares of the picture's size.</param>
    private sealed record Stop(Texture Picture, Rect Watched, Vector2 Click);
}
