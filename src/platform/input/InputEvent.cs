namespace Farwind.Platform;

/// <summary>What the window or a test reports. Positions are pixels of the surface, from its bottom-left corner.</summary>
public abstract record InputEvent
{
    public sealed record MouseMoved(Vector2 Position) : InputEvent;

    public sealed record MouseButtonChanged(MouseButton Button, bool Down) : InputEvent;

    /// <param name="Notches">Positive away from the user.</param>
    public sealed record WheelTurned(float Notches) : InputEvent;

    public sealed record FingerChanged(long Id, TouchPhase Phase, Vector2 Position) : InputEvent;

    /// <summary>A second "down" without an "up" is the keyboard's repeat.</summary>
    public sealed record KeyChanged(Key Key, bool Down) : InputEvent;

    public sealed record TextTyped(string Text) : InputEvent;

    /// <summary>The unfinished text of an input method.</summary>
    public sealed record TextComposed(string Text) : InputEvent;
}
