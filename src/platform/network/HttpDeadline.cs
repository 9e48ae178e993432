namespace Farwind.Platform.Network;

/// <summary>
/// When a transfer has to have ended, on the clock that times the network. A request whose redirects are followed from one call to
/// the next gives each its first call's, so that the hops share one limit.
/// </summary>
public readonly record struct HttpDeadline
{
    private readonly long _timestamp;

    private HttpDeadline(long timestamp) => _timestamp = timestamp;

    /// <summary>What is left of the time; nothing once it has passed.</summary>
    public TimeSpan Left
    {
        get
        {
            TimeSpan left = NetworkClock.Time.GetElapsedTime(NetworkClock.Time.GetTimestamp(), _timestamp);
            return left > TimeSpan.Zero ? left : TimeSpan.Zero;
        }
    }

    /// <param name="seconds">Real seconds from now.</param>
    public static HttpDeadline In(float seconds) =>
        new(NetworkClock.Time.GetTimestamp() + (long)(seconds * (double)NetworkClock.Time.TimestampFrequency));
}
