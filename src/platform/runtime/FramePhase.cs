namespace Farwind.Platform;

/// <summary>The places in a frame at which a platform service can work, in the order in which they come.</summary>
public enum FramePhase
{
    /// <summary>After posted callbacks, screen loads and the reading of input.</summary>
    Begin,

    /// <summary>Pointer events of the interface.</summary>
    Pointer,

    /// <summary>Gesture recognisers. Start hooks follow.</summary>
    Gestures,

    /// <summary>Once per fixed step, after the components' fixed-step hooks.</summary>
    FixedStep,

    /// <summary>After per-frame hooks and timed sequences.</summary>
    Tweens,

    /// <summary>Late hooks follow.</summary>
    Animators,

    /// <summary>After late hooks, in every frame: layout, particles, media.</summary>
    Settle,

    /// <summary>Skipped in frames that the render interval leaves out. End-of-frame waits and deferred destruction follow.</summary>
    Draw,

    /// <summary>The last thing in a frame.</summary>
    End,
}
