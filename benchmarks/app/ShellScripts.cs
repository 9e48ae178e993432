/*
 * Holds two scripts that Probe steps between frames: Start reports the first drawn frame with a
 * splash screen, and Tour clicks from the splash to a product's first bag. In Tour a handler at
 * the end of each frame keeps the longest frame time in a local, which Report prints and clears,
 * so a figure covers the stretch since the last clearing.
 */
using System.Diagnostics;
using Farwind.App;
using static Farwind.Benchmarks.Probe;

namespace Farwind.Benchmarks;

/// <summary>What <see cref="Probe"/> does in the shell.</summary>
internal static class ShellScripts
{
    public static IEnumerable<Func<bool>> Start()
    {
        // The wait is true at once, so the condition is tested anew each frame, and Probe's
        // patience starts over each time.
        while (!FrameLoop.Drew || Scene.FindFirst<SplashScreen>() is null)
        {
            yield return () => true;
        }

        Console.WriteLine("shown 1");
    }

    /// <summary>A first run from the splash through the tabs into a product, noting the longest frame after each click.</summary>
    public static IEnumerable<Func<bool>> Tour()
    {
        long frameStart = Stopwatch.GetTimestamp();
        double longest = 0;
        FrameLoop.On(FramePhase.End, () =>
        {
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds);
            frameStart = Stopwatch.GetTimestamp();
        });

        yield return () => Screens.IsLoaded(Farwind.App.Constants.MAIN_SCENE);
        yield return Seconds(3);
        Report("opening");

        var dashboard = new Meter();
        yield return Seconds(3);
        Figures.Print("dashboard.frame_cpu_ms", dashboard.MillisecondsPerFrame);

        // Drops what the handler gathered during the dashboard measurement, so that "tab" covers
        // the tabs alone.
        longest = 0;
        foreach (string tab in (string[])["missions", "reports", "videos", "instructions"])
        {
            yield return Click($"{tab} tab");
            yield return Seconds(1);
        }

        Report("tab");

        // Click finds controls by name, so the card gets one that can be looked up.
        Scene.FindAll<CarouselCard>().First(card => card.Title.Text == "Launch Day").Name = "launch day";
        yield return Click("launch day");
        yield return Click("model 0");
        yield return () => Reach("path 0") is not null;
        Report("product");

        yield return Click("path 0");
        // Seeing the loading screen appear comes first; otherwise the next wait could pass before
        // loading had begun.
        yield return () => MevraApplication.Require().loadingScreen.Owner.ActiveSelf;
        yield return () => !MevraApplication.Require().loadingScreen.Owner.ActiveSelf;
        Report("path");

        yield return () => MevraApplication.Require().MevraUI.Must().StepPanelUI.ShowingBag;
        yield return Seconds(2);
        ClickAt(Display.Size / 2);
        yield return Seconds(5);
        Report("bag");

        void Report(string name)
        {
            Figures.Print($"{name}.longest_frame_ms", longest);
            longest = 0;
        }
    }
}
