using Farwind.Soak;

namespace Farwind.Benchmarks;

/// <summary>The trials at full size. Each figure is a count of failed cases; what they met, and each failure, goes to the error stream.</summary>
internal static class SoakBenchmarks
{
    private static readonly int s_workers = Math.Min(Environment.ProcessorCount, 8);

    public static void Run()
    {
        foreach (Trial trial in Trial.All.Where(trial => trial is not StorageTrial || StorageTrial.IsPossible))
        {
            Run(trial);
        }
    }

    public static void Run(Trial trial)
    {
        TrialRun run = null!;
        double seconds = Figures.Seconds(() => run = TrialRun.Execute(trial, full: true, s_workers));
        Console.Error.WriteLine($"{trial.Name}: {run.CaseCount} cases in {(int)seconds} s");
        foreach (string line in run.Tally.Select(item => $"  {item.Key}: {item.Value}").Order().Concat(run.Failures.Select(text => $"./bench {text}\n")))
        {
            Console.Error.WriteLine(line);
        }

        Figures.Print($"{trial.Name}.failures", run.Failures.Count);
    }
}
