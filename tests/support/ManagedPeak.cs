namespace Farwind.Testing;

/// <summary>
/// How far the managed heap grew while a body was being sent: give <see cref="Sample"/> to a fault that calls it after every megabyte.
/// The heap is measured after a full collection, so garbage does not count and what is held does.
/// </summary>
public sealed class ManagedPeak
{
    private readonly long _start = GC.GetTotalMemory(forceFullCollection: true);
    private long _peak;
    private int _megabytes;

    /// <summary>Bytes; zero when nothing was sampled.</summary>
    public long Growth => Math.Max(0, Interlocked.Read(ref _peak) - _start);

    /// <summary>Measures after every fourth megabyte; a collection each time would slow the transfer down.</summary>
    public void Sample()
    {
        if (Interlocked.Increment(ref _megabytes) % 4 == 0)
        {
            long now = GC.GetTotalMemory(forceFullCollection: true);
            Interlocked.Exchange(ref _peak, Math.Max(Interlocked.Read(ref _peak), now));
        }
    }
}
