/*
 * Repeats the same visit on one running app and compares memory and OpenGL object counts after 2
 * visits with those after 18 more. Run prints the ratios, After settles the app and takes a
 * reading, and Visit does one round trip. A ratio of 1 means no growth, and 1.1 a tenth more.
 */
using Farwind.App.Tests;
using Farwind.Platform.Desktop;

namespace Farwind.Benchmarks;

/// <summary>Visits from the shell to a product's last step and back, on the manual clock, and what they leave behind.</summary>
internal static class VisitBenchmarks
{
    /// <summary>OpenGL cannot list its objects, so every name up to this one is asked about. Drivers count up from 1.</summary>
    private const uint HighestName = 200_000;

    /// <summary>
    /// Each is appended to "glIs" to form a function name, such as glIsTexture, so the spelling
    /// must match OpenGL's.
    /// </summary>
    private static readonly string[] s_objectKinds = ["Texture", "Buffer", "VertexArray", "Framebuffer", "Renderbuffer", "Sampler", "Program"];

    public static void Run()
    {
        using TestApp app = TestApp.StartShell();
        PrefsSerializer.Save("MEVRA_EOP", new EOPSetting { featureOn = false });
        app.Click("instructions tab");
        // The readings are taken from left to right, so late follows 20 visits in total. What
        // loads once in the first two is already in early.
        Usage early = After(app, visits: 2), late = After(app, visits: 18);

        (double managed, double resident, double objects) = (late.Managed / early.Managed, late.Resident / early.Resident, late.Objects / early.Objects);
        // The headline figure is the worst of the three ratios, so growth in one cannot hide
        // behind the others.
        Figures.Print("visit.memory_growth", Math.Max(Math.Max(managed, resident), objects));
        Figures.Print("visit.managed_growth", managed);
        Figures.Print("visit.resident_growth", resident);
        Figures.Print("visit.gl_growth", objects);
    }

    private static Usage After(TestApp app, int visits)
    {
        for (int i = 0; i < visits; i++)
        {
            Visit(app);
        }

        GC.Collect();
        GC.WaitForPendingFinalizers();
        app.Step(20, draw: true);
        // This collects once more, which can free objects whose finalizers have just run.
        return new Usage(GC.GetTotalMemory(forceFullCollection: true), Environment.WorkingSet, s_objectKinds.Sum(CountObjects));
    }

    /// <summary>
    /// Starts and ends at the product cards, which is what lets After call it in a loop.
    /// </summary>
    private static void Visit(TestApp app)
    {
        app.WaitFor("product card");
        app.ClickCard("Moon Hopper");
        app.AdvanceUntil(() => Scene.FindFirst<ScrollViewContentsAnimator>()?.IsSliding != true && app.CanClick("path 0"));
        app.Step(draw: true);
        app.Click("path 0");
        app.WaitFor("exit");
        BiPlayer player = MevraApplication.Require().Player.Must();
        Scene.FindFirst<OnboardingController>()?.Owner.SetActive(false);
        // Last, second and middle step: of 10 steps, the indices 9, 1 and 5.
        foreach (int step in (int[])[player.PathInfo.Steps.Count - 1, 1, player.PathInfo.Steps.Count / 2])
        {
            player.SlideToStep(step);
            player.SlidingEnded();
            app.Advance(1);
            app.Step(draw: true);
        }

        app.ClickWhenReady("exit");
        app.AdvanceUntil(() => Scene.FindFirst<ScrollViewContentsAnimator>()?.IsSliding != true && app.CanClick("paths back"));
        app.Click("paths back");
        app.WaitFor("product card");
        app.Advance(0.5f);
    }

    /// <summary>
    /// The function answers 1 or 0, so adding the answers counts the objects. One reading asks 7 ×
    /// 200,000 times.
    /// </summary>
    private static unsafe int CountObjects(string kind)
    {
        var exists = (delegate* unmanaged<uint, byte>)GlWindow.GetProcAddress("glIs" + kind);
        int count = 0;
        for (uint name = 1; name <= HighestName; name++)
        {
            count += exists(name);
        }

        return count;
    }

    /// <summary>
    /// Doubles, so that Run's divisions keep their fractions.
    /// </summary>
    private readonly record struct Usage(double Managed, double Resident, double Objects);
}
