/*
 * Drains SDL's event queue and passes each event on to Input, AppRun or FrameLoop. DesktopApp
 * calls Poll before every frame and, while paused, WaitForEvent, which leaves the event that woke
 * it in the queue for the next Poll. Keys, buttons and touch phases are translated first, and
 * those without a counterpart are dropped. Positions pass through ToSurface, which turns window
 * pixels, counted from the top, into surface units, counted from the bottom.
 */
using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>Turns the window's events into input, pause and quit.</summary>
internal sealed unsafe class EventPump(GlWindow window)
{
    /// <summary>
    /// What SDL was last told, so that text input is switched only when the wish changes.
    /// </summary>
    private bool _textInput;

    public void Poll()
    {
        // SDL sends text events only between start and stop, so the switch comes before the queue
        // is read.
        if (_textInput != Input.WantsText)
        {
            _textInput = Input.WantsText;
            _ = _textInput ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);
        }

        SDL_Event received;
        while (SDL_PollEvent(&received))
        {
            Handle(received);
        }
    }

    /// <summary>Sleeps until something happens to the window.</summary>
    public void WaitForEvent() => SDL_WaitEvent(null);

    /// <summary>
    /// Null drops the key. V is Paste only when pressed with Ctrl or the GUI key, but its release
    /// always counts: the modifier may be let go first, and Paste would then seem held down.
    /// </summary>
    private static Key? ToKey(SDL_KeyboardEvent pressed) => pressed.key switch
    {
        SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Back,
        SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
        SDL_Keycode.SDLK_SPACE => Key.Space,
        SDL_Keycode.SDLK_W => Key.W,
        SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
        SDL_Keycode.SDLK_DELETE => Key.Delete,
        SDL_Keycode.SDLK_LEFT => Key.Left,
        SDL_Keycode.SDLK_RIGHT => Key.Right,
        SDL_Keycode.SDLK_UP => Key.Up,
        SDL_Keycode.SDLK_DOWN => Key.Down,
        SDL_Keycode.SDLK_HOME => Key.Home,
        SDL_Keycode.SDLK_END => Key.End,
        SDL_Keycode.SDLK_LSHIFT or SDL_Keycode.SDLK_RSHIFT => Key.Shift,
        SDL_Keycode.SDLK_V when !pressed.down || (pressed.mod & (SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI)) != 0 => Key.Paste,
        _ => null,
    };

    private static MouseButton? ToButton(SDLButton button) => button switch
    {
        SDLButton.SDL_BUTTON_LEFT => MouseButton.Left,
        SDLButton.SDL_BUTTON_RIGHT => MouseButton.Right,
        SDLButton.SDL_BUTTON_MIDDLE => MouseButton.Middle,
        _ => null,
    };

    /// <summary>
    /// Doubles as the test for touch events: null for other types makes Handle's last case pass
    /// them by.
    /// </summary>
    private static TouchPhase? ToPhase(SDL_EventType type) => type switch
    {
        SDL_EventType.SDL_EVENT_FINGER_DOWN => TouchPhase.Began,
        SDL_EventType.SDL_EVENT_FINGER_MOTION => TouchPhase.Moved,
        SDL_EventType.SDL_EVENT_FINGER_UP => TouchPhase.Ended,
        SDL_EventType.SDL_EVENT_FINGER_CANCELED => TouchPhase.Cancelled,
        _ => null,
    };

    private void Handle(SDL_Event received)
    {
        switch (received.Type)
        {
            // EndSignals pushes this same event for a signal, so both ways of ending meet here.
            case SDL_EventType.SDL_EVENT_QUIT:
                AppRun.Quit();
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                AppRun.SetPaused(true);
                break;
            // A minimized window can come back maximized, so either event ends the pause.
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED or SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                AppRun.SetPaused(false);
                break;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED or SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                AppRun.SetFocused(received.Type == SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED);
                break;
            // The window needs a new picture even if nothing in the app changed, and RunFrames
            // presents only when FrameLoop drew.
            case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED or SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                FrameLoop.Wake();
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                MoveMouse(received.motion.x, received.motion.y);
                break;
            // The position is posted before the button, so that the press or release applies where
            // it happened.
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP
                when ToButton(received.button.Button) is { } button:
                MoveMouse(received.button.x, received.button.y);
                Input.Post(new InputEvent.MouseButtonChanged(button, received.button.down));
                break;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                Input.Post(new InputEvent.WheelTurned(received.wheel.y));
                break;
            // A held key arrives as repeated presses, which are passed on like the first.
            case SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP when ToKey(received.key) is { } key:
                Input.Post(new InputEvent.KeyChanged(key, received.key.down));
                break;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                Input.Post(new InputEvent.TextTyped(received.text.GetText() ?? ""));
                break;
            // Text still being composed in an input method; the finished text comes as a text
            // input event.
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                Input.Post(new InputEvent.TextComposed(received.edit.GetText() ?? ""));
                break;
            // Finger positions are fractions of the window: 0.5 across 1920 pixels is 960.
            // GlWindow.Open turns off SDL's made-up mouse events for touches, so a finger is not
            // reported twice.
            case var type when ToPhase(type) is { } phase:
                (int width, int height) = window.PixelSize;
                Vector2 position = ToSurface(new Vector2(received.tfinger.x * width, received.tfinger.y * height));
                Input.Post(new InputEvent.FingerChanged((long)received.tfinger.fingerID, phase, position));
                break;
        }
    }

    /// <summary>
    /// Mouse positions come in the desktop's units: at a pixel density of 2, x = 100 is pixel 200.
    /// </summary>
    private void MoveMouse(float x, float y) =>
        Input.Post(new InputEvent.MouseMoved(ToSurface(new Vector2(x, y) * SDL_GetWindowPixelDensity(window.Handle))));

    /// <param name="pixel">From the window's top-left corner.</param>
    private Vector2 ToSurface(Vector2 pixel)
    {
        // A 1600x1000 window shows an 800x450 surface at 1600x900, from y = 50. Pixel (800, 50)
        // flips to (800, 950), less the corner is (800, 900), and scales to (400, 450), the middle
        // of the top edge. Points on the bars are not clamped and land outside the surface.
        Rect area = window.SurfaceArea;
        return (new Vector2(pixel.X, window.PixelSize.Height - pixel.Y) - area.Min) / area.Size * Display.Size;
    }
}
