using System.Diagnostics;

namespace Farwind.Benchmarks;

/// <summary>Processor time of the whole process, the software renderer's threads included, since it was made.</summary>
internal sealed class Meter
{
    private readonly TimeSpan _used = Environment.CpuUsage.TotalTime;
    private readonly long _started = Stopwatch.GetTimestamp();
    private readonly int _frame = Clock.Frame;

    public double BusyCores => Used / Stopwatch.GetElapsedTime(_started);

    public double MillisecondsPerFrame => Used.TotalMilliseconds / (Clock.Frame - _frame);

    private TimeSpan Used => Environment.CpuUsage.TotalTime - _used;
}
