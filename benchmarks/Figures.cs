using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Farwind.Benchmarks;

/// <summary>Measures and prints. Times are only ever reported as ratios within one run.</summary>
internal static partial class Figures
{
    /// <summary>The clock of the processor time that the calling thread has used.</summary>
    private const int ThreadClock = 3;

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

    /// <summary>
    /// The processor time that the work takes on the calling thread, collections included, as the collector works on the thread that
    /// allocates. Unlike wall time it does not grow while other programs hold the cores.
    /// </summary>
    public static double ThreadSeconds(Action work)
    {
        double start = ThreadTime();
        work();
        return ThreadTime() - start;
    }

    private static unsafe double ThreadTime()
    {
        long* time = stackalloc long[2];
        return ClockTime(ThreadClock, time) == 0
            ? time[0] + (time[1] / 1e9)
            : throw new InvalidOperationException($"The thread's clock could not be read (error {Marshal.GetLastPInvokeError()}).");
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime", SetLastError = true)]
    private static unsafe partial int ClockTime(int clock, long* time);
}
