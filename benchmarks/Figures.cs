using System.Diagnostics;

namespace Farwind.Benchmarks;

/// <summary>Measures and prints. Times are only ever reported as ratios within one run.</summary>
internal static class Figures
{
    public static void Print(string name, double value) => Console.WriteLine(FormattableString.Invariant($"{name} {value:0.###}"));

    /// <summary>The median seconds of each trial. The trials take turns, so that a busy moment costs them all alike.</summary>
    public static double[] MedianSeconds(int rounds, params Action[] trials) =>
        Medians(rounds, [.. trials.Select(trial => (Func<double>)(() => Seconds(trial)))]);

    /// <summary>As <see cref="MedianSeconds"/>, for trials that measure themselves. A third as many rounds again come first, to warm up.</summary>
    public static double[] Medians(int rounds, params Func<double>[] trials)
    {
        List<double>[] samples = [.. trials.Select(_ => new List<double>())];
        for (int round = -Math.Max(1, rounds / 3); round < rounds; round++)
        {
            for (int i = 0; i < trials.Length; i++)
            {
                double sample = trials[i]();
                if (round >= 0)
                {
                    samples[i].Add(sample);
                }
            }
        }

        return [.. samples.Select(taken => taken.Order().ElementAt(taken.Count / 2))];
    }

    public static double Seconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalSeconds;
    }
}
