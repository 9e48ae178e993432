namespace Farwind.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,

    /// <summary>Taken away by the system; it must not count as a tap.</summary>
    Cancelled,
}

public enum TouchSource
{
    Screen,

    /// <summary>The left mouse button.</summary>
    Mouse,

    /// <summary>One of the pair that a right-drag or the wheel makes up. Gestures see them; interface controls do not.</summary>
    MadeUp,
}

/// <summary>One finger in one frame.</summary>
/// <param name="Position">Pixels from the bottom-left corner.</param>
/// <param name="Delta">Pixels moved since the previous frame.</param>
public readonly record struct Touch(long Id, TouchSource Source, TouchPhase Phase, Vector2 Position, Vector2 Delta = default)
{
    public bool IsLifted => Phase is TouchPhase.Ended or TouchPhase.Cancelled;
}
