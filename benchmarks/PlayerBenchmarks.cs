/*
 * Measures how the time of steps, jumps and path set-up grows with the number of bricks, and
 * compares one step with a plain pass. Print calls Measure, which alternates Visit between the
 * small and the large size, and Growth reduces the visits to one ratio. Every visit opens its own
 * session and disposes of it before the next. Within a visit the order counts, since each
 * measurement starts from the state that the one before it left.
 */
using Farwind.Demo.Content;
using Farwind.Experience.Tests;
using Tovo.Vaxel;

namespace Farwind.Benchmarks;

/// <summary>The logic of a step change and of a path's set-up, with everything that listens to them.</summary>
internal static class PlayerBenchmarks
{
    private const int StepRounds = 31;
    private const int SetupRounds = 5;

    /// <summary>A jump crosses this many steps of four bricks, as a short drag of the slider does, and the next jumps back.</summary>
    private const int JumpSteps = 8;

    private const int JumpRounds = 15;

    /// <summary>The app holds one path at a time, so the two sizes take turns by visits.</summary>
    private const int Visits = 3;

    public static void Run()
    {
        Figures.Print("step.vs_plain", StepAgainstPlain());
        Print("", small: 2000, large: 8000);
        Print("_32k", small: 8000, large: 32000);
    }

    /// <summary>
    /// The step, back and jump figures come from format minor 9 alone. Set-up is measured for 5 and
    /// 9, and the worse growth is printed.
    /// </summary>
    private static void Print(string suffix, int small, int large)
    {
        (Sample Small, Sample Large)[] fitted = Measure(5, small, large), authored = Measure(9, small, large);
        Figures.Print("step.growth" + suffix, Growth(authored, sample => sample.Step));
        Figures.Print("back.growth" + suffix, Growth(authored, sample => sample.Back));
        Figures.Print("jump.growth" + suffix, Growth(authored, sample => sample.Jump));
        Figures.Print("setup.growth" + suffix, Math.Max(Growth(fitted, sample => sample.Setup), Growth(authored, sample => sample.Setup)));
    }

    private static (Sample Small, Sample Large)[] Measure(int formatMinor, int small, int large) =>
        [.. Enumerable.Range(0, Visits).Select(_ => (Visit(small, formatMinor), Visit(large, formatMinor)))];

    /// <summary>
    /// The ratio is taken within each visit before the median, so both sizes share the conditions
    /// of the moment. Ratios of 4.4, 3.9 and 4.1 sort to 3.9, 4.1, 4.4, and index 3 / 2 = 1 picks
    /// 4.1.
    /// </summary>
    private static double Growth((Sample Small, Sample Large)[] visits, Func<Sample, double> figure) =>
        visits.Select(visit => figure(visit.Large) / figure(visit.Small)).Order().ElementAt(Visits / 2);

    private static Sample Visit(int bricks, int formatMinor)
    {
        using PlayerSession session = Open(bricks, formatMinor);
        // Set-up comes first, before ghosting is switched on and the session moves to the middle.
        double setup = Figures.Medians(SetupRounds, () => SetUpAgain(session))[0];
        GhostSecondHalf(session);
        double step = Figures.Medians(StepRounds, () => NextStep(session))[0];
        double back = Figures.Medians(StepRounds, () => Change(session, session.Player.PrevStep))[0];
        // The two jumps alternate within each round, so the session swings between the same two
        // steps and does not run off the end over the 5 warm-up and 15 counted rounds.
        double[] jumps = Figures.Medians(
            JumpRounds,
            () => Change(session, () => session.Player.GoToStep(session.Player.TargetStep + JumpSteps)),
            () => Change(session, () => session.Player.GoToStep(session.Player.TargetStep - JumpSteps)));
        return new Sample(setup, step, back, Math.Max(jumps[0], jumps[1]));
    }

    private static double StepAgainstPlain()
    {
        using PlayerSession session = Open(2000, formatMinor: 9);
        GhostSecondHalf(session);
        // The pass keeps the draw list of the middle step, although NextStep moves the session on
        // between its draws.
        var plain = new PlainPass(session.Host, session.Camera.Camera, session.Player.PathInfo.StepBricksList);
        double[] seconds = Figures.Medians(StepRounds, () => NextStep(session), () => Figures.Seconds(plain.Draw));
        return seconds[0] / seconds[1];
    }

    private static PlayerSession Open(int bricks, int formatMinor)
    {
        var session = new PlayerSession();
        session.Host.DrawEvery = int.MaxValue;
        session.Load(DemoProducts.Benchmark(bricks, formatMinor));
        return session;
    }

    private static void GhostSecondHalf(PlayerSession session)
    {
        session.JumpTo(session.Steps.Count / 2);
        session.Player.GhostingManager.ToggleGhostMode(true);
    }

    private static double SetUpAgain(PlayerSession session)
    {
        // The entries are copied to an array before the path is unloaded and put back into the
        // draft afterwards, so each round sets up the same bricks.
        PathInfo path = session.Player.PathInfo;
        (PathDraft draft, KeyValuePair<Brick, BrickDraft>[] drafts) = (path.PathDraft, [.. path.PathBricksMap]);
        session.Player.UnloadPath();
        Array.ForEach(drafts, entry => draft.PathBricksMap.Add(entry.Key, entry.Value));
        // Garbage from the unloading is collected here, outside the measured time, because
        // ThreadSeconds would count a collection that falls within it.
        GC.Collect();
        double seconds = Figures.ThreadSeconds(() => session.Player.SetupPath(draft, null, path.BrickBagMapping, path.PathProgress, null, null));
        session.Settle();
        return seconds;
    }

    private static double NextStep(PlayerSession session) => Change(session, session.Player.NextStep);

    /// <summary>Stopping the glide runs the rest of the change at once.</summary>
    private static double Change(PlayerSession session, Action change)
    {
        double seconds = Figures.Seconds(() =>
        {
            change();
            session.Player.StopCameraAnimation();
        });
        // A change still under way would give a time that is too short, so it stops the run
        // instead of entering the median.
        if (session.Player.CurrentStep != session.Player.TargetStep)
        {
            throw new InvalidOperationException("The step change did not finish.");
        }

        // Half a second passes in the host after the clock has stopped, so its cost is in no
        // sample.
        session.Host.Advance(0.5f);
        return seconds;
    }

    /// <param name="Jump">The worse of a jump forwards and one back.</param>
    private readonly record struct Sample(double Setup, double Step, double Back, double Jump);
}
