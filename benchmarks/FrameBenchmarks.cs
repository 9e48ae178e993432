/*
 * Times a player session's frame beside PlainPass and RawPass and prints ratios within the run.
 * Run goes through a session near its last step, then the same session ghosted at its middle step,
 * then a second session opened with simpleTier set. Against builds both yardsticks from the bricks
 * of the moment, so it must be called again after a change of step or ghosting.
 */
using Farwind.Demo.Content;
using Farwind.Experience.Tests;

namespace Farwind.Benchmarks;

/// <summary>
/// Whole frames of the player's screen, with 2,000 bricks and an orbiting camera, against a plain pass over the same bricks through our
/// device and against a raw pass of their triangles in OpenGL alone.
/// </summary>
internal static class FrameBenchmarks
{
    private const int Rounds = 31;

    private static readonly Vector3 s_orbitInches = new(0.02f, 0, 0);

    public static void Run()
    {
        using (PlayerSession session = Open(simpleTier: false))
        {
            (double frame, double plain, double raw) = Against(session);
            Figures.Print("frame.vs_plain", frame / plain);
            Figures.Print("frame.vs_raw", frame / raw);
            Figures.Print("plain.vs_raw", plain / raw);
            // This averages the frames and takes no median, so one frame that allocates heavily
            // still shows.
            Figures.Print("frame.alloc_bytes", Enumerable.Range(0, Rounds).Average(_ => AllocatedBytes(session)));

            session.JumpTo(session.Steps.Count / 2);
            session.Player.GhostingManager.ToggleGhostMode(true);
            (frame, plain, raw) = Against(session);
            Figures.Print("frame_ghosts.vs_plain", frame / plain);
            Figures.Print("frame_ghosts.vs_raw", frame / raw);
        }

        using PlayerSession simple = Open(simpleTier: true);
        (double simpleFrame, double simplePlain, _) = Against(simple);
        Figures.Print("frame_simple.vs_plain", simpleFrame / simplePlain);
    }

    private static PlayerSession Open(bool simpleTier)
    {
        var session = new PlayerSession(simpleTier);
        session.Load(DemoProducts.Benchmark(2000, formatMinor: 9));
        session.JumpTo(session.Steps.Count - 2);
        return session;
    }

    /// <summary>The three take turns, so that a busy moment costs them all alike.</summary>
    private static (double Frame, double Plain, double Raw) Against(PlayerSession session)
    {
        // The host advances before the passes are built, because each copies the running renderers
        // and their poses once, in its constructor.
        session.Host.Advance(1);
        List<StepBrick> bricks = session.Player.PathInfo.StepBricksList;
        var plain = new PlainPass(session.Host, session.Camera.Camera, bricks);
        using var raw = new RawPass(session.Host, session.Camera.Camera, bricks);
        double[] seconds = Figures.MedianSeconds(Rounds, () => Frame(session), plain.Draw, raw.Draw);
        return (seconds[0], seconds[1], seconds[2]);
    }

    /// <summary>
    /// A frame ends with Present and Finish, as both yardsticks do, so the three times cover the
    /// same closing work.
    /// </summary>
    private static void Frame(PlayerSession session)
    {
        session.Camera.OrbitCamera(InputManager.Zone.MAIN, s_orbitInches);
        FrameLoop.RunFrame(TestHost.FrameSeconds, draw: true);
        session.Host.Present();
        Gpu.Finish();
    }

    /// <summary>
    /// The counter covers the calling thread alone, so what other threads allocate during the frame
    /// is left out.
    /// </summary>
    private static double AllocatedBytes(PlayerSession session)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame(session);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
