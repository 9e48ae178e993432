using Farwind.Experience.Tests;
using Farwind.Launcher;
using Farwind.Platform.Graphics;

namespace Farwind.App.Tests;

/// <summary>
/// The built executable in a real window. The same way is first rehearsed without a window, which tells where to click
/// and what the window must then come to show.
/// </summary>
public sealed class WindowSmokeTest : IDisposable
{
    private const int Width = 960, Height = 540;
    private const string Product = "Moon Hopper";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("farwind-window-");

    public void Dispose() => _folder.Delete(recursive: true);

    [LinuxFact]
    public void TheExecutableLeadsFromItsSplashToAModelFollowsAResizeAndCloses()
    {
        List<Stop> way = Rehearse();
        using var display = new VirtualDisplay();
        using var window = new AppWindow(display, "--data", _folder.FullName, "--size", $"{Width}x{Height}", "--locale", "en-US");

        foreach (Stop stop in way)
        {
            window.AwaitPicture(stop.Name, stop.Picture, stop.Watched);
            if (stop.Name == "model")
            {
                // Another shape as well as another size, so that picture and pointer have to allow for the bars.
                window.Resize(1200, 900);
                window.AwaitPicture("resized model", stop.Picture, stop.Watched);
            }

            if (stop.Click is { } point)
            {
                window.Click(point);
            }
        }

        Assert.Equal((0, ""), window.Close());
    }

    private List<Stop> Rehearse()
    {
        using TestApp app = TestApp.Start(new LaunchOptions { Screen = "main" }, width: Width, height: Height);
        app.WaitForStoreAttempt();
        var visit = new ExperienceHost(app);
        var whole = new Rect(0, 0, 1, 1);
        app.DrawEvery = PlayerScreen.RarelyDrawn;

        // The window resumes where this visit ends: with the lander nearly built, the parts panel small and no tip left to show.
        PlayerScreen.SkipTips(PlayerScreen.Tips);
        app.ClickWhenReady("instructions tab");
        app.ClickCard(Product);
        visit.ChoosePath(0);
        visit.FinishStep();
        visit.Click("menu");
        app.Advance(0.5f);
        visit.Click("auto full screen");
        visit.SlideTo(visit.LastStep - 1);
        visit.FinishStep();
        app.Restart();
        app.WaitForStoredRead();
        CopyRecords(app.DataFolder);

        List<Stop> way = [];

        // Above the timer and the tab bar, everything on the dashboard moves.
        Pass("dashboard", new Rect(0.3f, 0, 0.7f, 0.33f), () => app.Find("instructions tab"));
        Pass("products", whole, () => app.Cards().Single(card => card.Title.Text == Product));
        Pass("paths", whole, () => app.Find("path 0"));
        Pass("model", new Rect(0.3f, 0.2f, 0.4f, 0.6f), () => app.Find("exit"));

        // Were the model missing here too, the window would match all the same. Only bricks are darker than the pale backdrop.
        Colour[] middle = way[^1].Picture.GetPixels(Width * 3 / 10, Height / 5, Width * 2 / 5, Height * 3 / 5);
        Assert.InRange(middle.Count(pixel => MathF.Min(pixel.R, pixel.B) < 0.6f), middle.Length / 10, middle.Length * 9 / 10);

        Pass("paths again", whole, null);
        return way;

        void Pass(string name, Rect watched, Func<SceneObject>? control)
        {
            app.Advance(5);
            app.Step(2, draw: true);
            Vector2? point = control is null ? null : app.PointOn(control());
            way.Add(new Stop(name, app.Capture(), watched, point / Display.Size));
            if (point is { } pixel)
            {
                app.Click(pixel);
            }
        }
    }

    private void CopyRecords(string from)
    {
        foreach (FileInfo file in new DirectoryInfo(from).GetFiles())
        {
            file.CopyTo(Path.Combine(_folder.FullName, file.Name));
        }
    }

    /// <param name="Watched">The part of the picture that is compared, in shares of its size.</param>
    /// <param name="Click">Leads to the next stop; in shares of the picture's size.</param>
    private sealed record Stop(string Name, Texture Picture, Rect Watched, Vector2? Click);
}
