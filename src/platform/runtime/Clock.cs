namespace Farwind.Platform;

/// <summary>Frame time, in seconds. It stands still within a frame.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>A longer frame counts as this long, so that nothing jumps after a pause or a slow load.</summary>
    public const float LongestFrame = 1 / 3f;

    static Clock() => AppRun.Ended += () => (Frame, Scale, Delta, UnscaledDelta, Exact, UnscaledExact) = (0, 1, 0, 0, 0, 0);

    public static int Frame { get; private set; }

    public static float Scale { get; set; } = 1;

    /// <summary>The scaled length of this frame; <see cref="FixedStep"/> inside a fixed step.</summary>
    public static float Delta { get; internal set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the run began.</summary>
    public static float Now => (float)Exact;

    public static float UnscaledNow => (float)UnscaledExact;

    internal static double Exact { get; private set; }

    private static double UnscaledExact { get; set; }

    internal static void Advance(float seconds, bool isHeld)
    {
        Frame++;
        UnscaledDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = isHeld ? 0 : UnscaledDelta * Scale;
        UnscaledExact += UnscaledDelta;
        Exact += Delta;
    }
}
