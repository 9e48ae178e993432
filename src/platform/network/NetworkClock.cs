namespace Farwind.Platform.Network;

/// <summary>The clock that times requests and connections: real time, unless a test gives a run its own.</summary>
internal static class NetworkClock
{
    static NetworkClock() => AppRun.Ended += () => Time = TimeProvider.System;

    public static TimeProvider Time { get; set; } = TimeProvider.System;
}
