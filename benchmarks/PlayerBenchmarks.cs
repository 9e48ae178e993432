using Farwind.Demo.Content;
using Farwind.Experience.Tests;
using Tovo.Vaxel;

namespace Farwind.Benchmarks;

/// <summary>The logic of a step change and of a path's set-up, with everything that listens to them.</summary>
internal static class PlayerBenchmarks
{
    private const int StepRounds = 31;
    private const int SetupRounds = 5;

    /// <summary>The app holds one path at a time, so the two sizes take turns by visits.</summary>
    private const int Visits = 3;

    public static void Run()
    {
        Sample[] fitted = Measure(formatMinor: 5), authored = Measure(formatMinor: 9);
        Figures.Print("step.vs_plain", authored[0].Step / authored[0].Plain);
        Figures.Print("step.growth", authored[1].Step / authored[0].Step);
        Figures.Print("setup.growth", Math.Max(fitted[1].Setup / fitted[0].Setup, authored[1].Setup / authored[0].Setup));
    }

    /// <returns>The medians for 2,000 and for 8,000 bricks.</returns>
    private static Sample[] Measure(int formatMinor)
    {
        Sample[][] visits = [.. Enumerable.Range(0, Visits).Select(_ => new[] { Visit(2000, formatMinor), Visit(8000, formatMinor) })];
        return [.. Enumerable.Range(0, 2).Select(size => new Sample(Median(size, s => s.Setup), Median(size, s => s.Step), Median(size, s => s.Plain)))];

        double Median(int size, Func<Sample, double> figure) => visits.Select(visit => figure(visit[size])).Order().ElementAt(Visits / 2);
    }

    private static Sample Visit(int bricks, int formatMinor)
    {
        using var session = new PlayerSession();
        session.Host.DrawEvery = int.MaxValue;
        session.Load(DemoProducts.Benchmark(bricks, formatMinor));
        double setup = Figures.Medians(SetupRounds, () => SetUpAgain(session))[0];

        session.JumpTo(session.Steps.Count / 2);
        session.Player.GhostingManager.ToggleGhostMode(true);
        var plain = new PlainPass(session.Host, session.Camera.Camera, session.Player.PathInfo.StepBricksList);
        double[] seconds = Figures.Medians(StepRounds, () => NextStep(session), () => bricks == 2000 ? Figures.Seconds(plain.Draw) : 0);
        return new Sample(setup, seconds[0], seconds[1]);
    }

    private static double SetUpAgain(PlayerSession session)
    {
        PathInfo path = session.Player.PathInfo;
        (PathDraft draft, KeyValuePair<Brick, BrickDraft>[] drafts) = (path.PathDraft, [.. path.PathBricksMap]);
        session.Player.UnloadPath();
        Array.ForEach(drafts, entry => draft.PathBricksMap.Add(entry.Key, entry.Value));
        GC.Collect();
        double seconds = Figures.Seconds(() => session.Player.SetupPath(draft, null, path.BrickBagMapping, path.PathProgress, null, null));
        session.Settle();
        return seconds;
    }

    /// <summary>Stopping the glide runs the rest of the change at once.</summary>
    private static double NextStep(PlayerSession session)
    {
        double seconds = Figures.Seconds(() =>
        {
            session.Player.NextStep();
            session.Player.StopCameraAnimation();
        });
        if (session.Player.CurrentStep != session.Player.TargetStep)
        {
            throw new InvalidOperationException("The step change did not finish.");
        }

        session.Host.Advance(0.5f);
        return seconds;
    }

    private readonly record struct Sample(double Setup, double Step, double Plain);
}
