using Farwind.Demo.Content;
using Farwind.Experience.Tests;

namespace Farwind.Benchmarks;

/// <summary>Whole frames of the player's screen, with 2,000 bricks and an orbiting camera, against a plain pass over the same bricks.</summary>
internal static class FrameBenchmarks
{
    private const int Rounds = 31;

    private static readonly Vector3 s_orbitInches = new(0.02f, 0, 0);

    public static void Run()
    {
        using (PlayerSession session = Open(simpleTier: false))
        {
            Figures.Print("frame.vs_plain", AgainstPlain(session));
            Figures.Print("frame.alloc_bytes", Enumerable.Range(0, Rounds).Average(_ => AllocatedBytes(session)));

            session.JumpTo(session.Steps.Count / 2);
            session.Player.GhostingManager.ToggleGhostMode(true);
            Figures.Print("frame_ghosts.vs_plain", AgainstPlain(session));
        }

        using PlayerSession simple = Open(simpleTier: true);
        Figures.Print("frame_simple.vs_plain", AgainstPlain(simple));
    }

    private static PlayerSession Open(bool simpleTier)
    {
        var session = new PlayerSession(simpleTier);
        session.Load(DemoProducts.Benchmark(2000, formatMinor: 9));
        session.JumpTo(session.Steps.Count - 2);
        return session;
    }

    private static double AgainstPlain(PlayerSession session)
    {
        session.Host.Advance(1);
        var plain = new PlainPass(session.Host, session.Camera.Camera, session.Player.PathInfo.StepBricksList);
        double[] seconds = Figures.MedianSeconds(Rounds, () => Frame(session), plain.Draw);
        return seconds[0] / seconds[1];
    }

    private static void Frame(PlayerSession session)
    {
        session.Camera.OrbitCamera(InputManager.Zone.MAIN, s_orbitInches);
        FrameLoop.RunFrame(TestHost.FrameSeconds, draw: true);
        session.Host.Present();
        Gpu.Finish();
    }

    private static double AllocatedBytes(PlayerSession session)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frame(session);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
