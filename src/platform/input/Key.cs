namespace Farwind.Platform;

/// <summary>The keys that the app tells apart. Letters and digits arrive as typed text.</summary>
public enum Key
{
    /// <summary>Escape.</summary>
    Back,
    Enter,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,

    /// <summary>A shortcut for developers.</summary>
    W,

    /// <summary>The system's paste shortcut.</summary>
    Paste,
}

public enum MouseButton
{
    Left,
    Right,
    Middle,
}
