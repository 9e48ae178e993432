using Farwind.Launcher;
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;

namespace Farwind.App.Tests;

public sealed class HandOverTests
{
    [Fact]
    public void TheIntroGivesWayToAFinishedDashboardWithoutABlankBetween()
    {
        using TestApp app = TestApp.Start(new LaunchOptions());
        app.WaitForStoreAttempt();
        app.DrawEvery = 1000;
        app.AdvanceUntil(() => Screens.ActiveName == Constants.INTRO_VIDEO_SCENE, seconds: 20);
        Launcher intro = Scene.FindFirst<Launcher>()!;
        app.AdvanceUntil(() => intro.player.Time > intro.player.Clip!.Length - 0.6f, seconds: 20);

        // Every frame that the window would show, up to the dashboard's second.
        List<string> blank = [];
        for (int frame = 0; !app.Shows("dashboard"); frame++)
        {
            Assert.True(frame < 600, "The dashboard never came.");
            if (Detail(app.Capture()) is var detail and < 0.04f)
            {
                blank.Add($"{frame}: {detail:0.000}");
            }

            app.Step(draw: false);
        }

        Texture first = app.Capture().Copy();
        app.Step(draw: false);
        Assert.True(blank.Count == 0, $"Frames with next to nothing in them: {string.Join(", ", blank)}.");

        // Between two frames a sixtieth of a second apart, only what is moving may change: not a stack of times around the wheel.
        Rect window = app.Find<Element>("wheel window").WorldRect;
        Rect around = Rect.Between(window.Min - new Vector2(0, window.Height), window.Max + new Vector2(0, window.Height));
        float changed = Pictures.Difference(Cut(first, around), Cut(app.Capture(), around), tolerance: 24);
        Assert.True(changed < 0.02f, $"{changed:P1} of the wheel's surroundings changed after the dashboard's first frame.");
    }

    /// <summary>A run that showed its videos as blank leaves the next run's intro its own pictures, at their own size.</summary>
    [Fact]
    public void AfterARunWithBlankVideosTheIntroShowsItsOwnPictures()
    {
        using (TestApp blank = TestApp.Start(new LaunchOptions()))
        {
            blank.BlankVideos();
            blank.WaitForStoreAttempt();
            blank.AdvanceUntil(() => Scene.FindFirst<Launcher>()?.player.Time > 0, seconds: 20);
        }

        using TestApp app = TestApp.Start(new LaunchOptions());
        app.WaitForStoreAttempt();
        app.AdvanceUntil(() => Scene.FindFirst<Launcher>()?.player.Time > 1, seconds: 20);
        Texture picture = Scene.FindFirst<Launcher>()!.player.Texture;
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.True(Detail(app.Capture()) > 0.04f, "The intro shows next to nothing.");
    }

    /// <summary>The spread of brightness, from 0 for one flat colour.</summary>
    private static float Detail(Texture picture)
    {
        float[] light = [.. picture.GetPixels().Where((_, i) => i % 7 == 0).Select(pixel => (pixel.R + pixel.G + pixel.B) / 3)];
        float mean = light.Average();
        return MathF.Sqrt(light.Average(value => (value - mean) * (value - mean)));
    }

    private static Texture Cut(Texture picture, Rect area)
    {
        (int x, int y) = (Math.Max(0, (int)area.X), Math.Max(0, (int)area.Y));
        (int width, int height) = (Math.Min(picture.Width, (int)area.Right) - x, Math.Min(picture.Height, (int)area.Top) - y);
        var cut = new Texture(width, height);
        cut.SetPixels(picture.GetPixels(x, y, width, height));
        return cut;
    }
}
