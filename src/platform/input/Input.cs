namespace Farwind.Platform;

/// <summary>The state of fingers, mouse and keys in this frame. A press and its release never share a frame.</summary>
public static class Input
{
    private static readonly Queue<InputEvent> s_waiting = new();
    private static Switches<Key> s_keys = new();
    private static Switches<MouseButton> s_buttons = new();
    private static Fingers s_fingers = new();
    private static MouseFingers s_mouseFingers = new(s_fingers);

    static Input() => AppRun.Ended += () =>
    {
        s_waiting.Clear();
        (s_keys, s_buttons, s_fingers) = (new(), new(), new());
        s_mouseFingers = new(s_fingers);
        (MousePosition, UsingMouse, MultiTouch, WantsText, Composition) = (-Vector2.One, true, true, false, "");
    };

    /// <summary>Real fingers and those that the mouse makes, in the order in which they landed.</summary>
    public static IReadOnlyList<Touch> Touches => s_fingers.All;

    /// <summary>While off, only the first finger counts and the mouse makes up no pairs.</summary>
    public static bool MultiTouch { get; set; } = true;

    /// <summary>False once the touch screen was used, true again once the mouse is.</summary>
    public static bool UsingMouse { get; private set; } = true;

    public static Vector2 MousePosition { get; private set; } = -Vector2.One;

    public static Vector2 MouseDelta { get; private set; }

    /// <summary>Notches turned in this frame, positive away from the user.</summary>
    public static float Wheel { get; private set; }

    public static string TypedText { get; private set; } = "";

    /// <summary>The unfinished text of an input method.</summary>
    public static string Composition { get; private set; } = "";

    /// <summary>Set while a field has the focus, so that the system delivers text and shows its keyboard.</summary>
    public static bool WantsText { get; set; }

    /// <summary>Supplied by the window.</summary>
    public static Func<string> ReadClipboard { get; set; } = () => "";

    /// <summary>Supplied by the window.</summary>
    public static Action<string> WriteClipboard { get; set; } = _ => { };

    /// <summary>Whether a finger landed or the left button went down in this frame. The wheel and a right-drag do not count.</summary>
    public static bool AnyTouchBegan => s_fingers.All.Exists(static touch => touch is { Phase: TouchPhase.Began, Source: not TouchSource.MadeUp });

    public static bool IsHeld(Key key) => s_keys.Held.Contains(key);

    public static bool WasPressed(Key key) => s_keys.Pressed.Contains(key);

    public static bool WasPressedOrRepeated(Key key) => s_keys.Struck.Contains(key);

    public static bool WasReleased(Key key) => s_keys.Released.Contains(key);

    public static bool IsHeld(MouseButton button) => s_buttons.Held.Contains(button);

    public static bool WasPressed(MouseButton button) => s_buttons.Pressed.Contains(button);

    /// <summary>Queues an event for the next frame.</summary>
    public static void Post(InputEvent input) => s_waiting.Enqueue(input);

    internal static void BeginFrame()
    {
        s_keys.BeginFrame();
        s_buttons.BeginFrame();
        s_fingers.BeginFrame();
        (MouseDelta, Wheel, TypedText) = (Vector2.Zero, 0, "");
        while (s_waiting.TryPeek(out InputEvent? input) && TryApply(input))
        {
            s_waiting.Dequeue();
            FrameLoop.Wake();
        }

        s_mouseFingers.Update();
    }

    private static bool TryApply(InputEvent input)
    {
        // After a button has changed the cursor rests for the frame, so that a click counts where it was made.
        bool buttonChanged = s_buttons.Struck.Count + s_buttons.Released.Count > 0;
        switch (input)
        {
            case InputEvent.MouseMoved moved when !buttonChanged:
                MouseDelta += moved.Position - MousePosition;
                (MousePosition, UsingMouse) = (moved.Position, true);
                return true;
            case InputEvent.MouseButtonChanged changed when !buttonChanged && !s_mouseFingers.YieldToButton():
                UsingMouse = true;
                return s_buttons.TrySet(changed.Button, changed.Down);
            case InputEvent.WheelTurned wheel:
                Wheel += wheel.Notches;
                return true;
            case InputEvent.FingerChanged finger:
                UsingMouse = false;
                return s_fingers.TryChange(finger.Id, TouchSource.Screen, finger.Phase, finger.Position);
            case InputEvent.KeyChanged key when TypedText.Length == 0:
                return s_keys.TrySet(key.Key, key.Down);
            case InputEvent.TextTyped typed:
                (TypedText, Composition) = (TypedText + typed.Text, "");
                return true;
            case InputEvent.TextComposed composed:
                Composition = composed.Text;
                return true;
            default:
                return false;
        }
    }
}
