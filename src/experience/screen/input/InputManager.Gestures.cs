/*
 * Turns touches into the manager's events. Init measures the screen, then builds and registers one
 * recogniser for each event or pair of events. Drags and pinches share one start zone, which
 * StartZone fills and which the end of a full-screen pan or pinch, or the touch's exit, resets.
 * Taps, long presses and touch entry look up their zone directly and leave the shared one alone.
 * Sizes and resolution are read only in Init, so it has to run again when they change.
 */
namespace MEVRA;

public sealed partial class InputManager
{
    private const float PinchFactor = 0.25f;

    private GestureRecogniser[] _recognizers = [];
    private Zone _currentGestureStartZone;
    private float _screenDpi;
    private Rect _inputRestrictedArea;
    private Rect _inputFullscreenArea;

    /// <summary>Centimetres that one finger travels before it counts as a swipe.</summary>
    public float swipeDistance { get; init; } = 0.1f;

    public float panDistance { get; init; } = 0.1f;

    public float pinchDistance { get; init; } = 0.25f;

    /// <summary>Pixels; the screen above the bottom controls.</summary>
    public Rect RestrictedArea => _inputRestrictedArea;

    /// <summary>Measures the screen and replaces all recognisers, whoever added them. Subscribers stay.</summary>
    public void Init()
    {
        _inputFullscreenArea = new Rect(Vector2.Zero, Display.Size);
        // Without a live screen the restricted area keeps its earlier value, which before the
        // first measurement is the default rectangle.
        if (MevraApplication.Instance?.MevraUI.IfAlive() is { } screen)
        {
            // A bottom area 200 high, scaled by 1.5 and placed at 10, gives 310; on a display 1920
            // high the restricted area is then 1610 high.
            float bottom = (screen.BottomAreaSize.Y * RestrictedAreaScale.Y) + screen.BottomAreaPosition.Y;
            _inputRestrictedArea = new Rect(0, bottom, Display.Width, Display.Height - bottom);
        }

        _screenDpi = Utils.GetScreenDpi();
        Gestures.RemoveAll();

        // This is also the order of the events within a frame: a pan ends before its touch does, and that before a tap.
        _recognizers =
        [
            Swipe(_inputRestrictedArea, (zone, delta) => SwipeGestureRecognized?.Invoke(zone, delta)),
            Swipe(_inputFullscreenArea, (zone, delta) => FullscreenSwipeGestureRecognized?.Invoke(zone, delta)),
            Drag(2, panDistance, _inputRestrictedArea, (zone, delta) => PanGestureRecognized?.Invoke(zone, delta)),
            FullscreenPan(),
            Pinch(_inputRestrictedArea, (zone, pinch) => PinchGestureRecognized?.Invoke(zone, pinch.ScaleChange * PinchFactor, pinch.Position)),
            FullscreenPinch(),
            AnyTouch(),
            Tap(1, 0.25f, 0.25f, _inputFullscreenArea, (zone, position) => TapRecognized?.Invoke(zone, position)),
            Tap(2, 0.5f, 0.2f, _inputRestrictedArea, (zone, position) => DoubleTapRecognized?.Invoke(zone, position)),
            LongPress(),
        ];
        // The array stays in the field so that OnDestroyed can remove these recognisers and leave
        // others in place.
        Array.ForEach(_recognizers, Gestures.Add);
    }

    /// <summary>An error popup takes the presses meant for what lies under it.</summary>
    private static bool IsOnPopup(Vector2 position) => MevraApplication.PopupManager?.Covers(position) == true;

    /// <summary>A gesture keeps the zone of its first movement until its fingers lift.</summary>
    private Zone StartZone(GestureRecogniser gesture)
    {
        // NONE also results from a start outside the unlocked zones. Such a gesture is looked up
        // again at each movement, until a zone is found.
        if (_currentGestureStartZone == Zone.NONE)
        {
            _currentGestureStartZone = GetInputCameraZone(gesture.Position);
        }

        return _currentGestureStartZone;
    }

    /// <summary>
    /// The threshold is in centimetres, but the movement is divided by dots per inch: 80 pixels at
    /// 160 dpi are raised as 0.5.
    /// </summary>
    private PanRecogniser Drag(int fingers, float centimetres, Rect area, Action<Zone, Vector2> raise)
    {
        var drag = new PanRecogniser(fingers) { Area = area, MinimumCentimetres = centimetres, Ignores = IsOnPopup };
        drag.Moved += () => raise(StartZone(drag), drag.Translation / _screenDpi);
        return drag;
    }

    private PanRecogniser Swipe(Rect area, Action<Zone, Vector3> raise) =>
        Drag(1, swipeDistance, area, (zone, delta) => raise(zone, delta.WithZ()));

    /// <summary>
    /// Of the drags only this one reports its end. The restricted pan shares the start zone and
    /// leaves the reset to this handler and to the touch's exit.
    /// </summary>
    private PanRecogniser FullscreenPan()
    {
        PanRecogniser pan = Drag(2, panDistance, _inputFullscreenArea, (zone, delta) => FullscreenPanGestureRecognized?.Invoke(zone, delta));
        pan.Completed += () =>
        {
            // Raised before the reset, because the field itself is the argument.
            FullscreenPanGestureEnded?.Invoke(_currentGestureStartZone);
            _currentGestureStartZone = Zone.NONE;
        };
        return pan;
    }

    private PinchRecogniser Pinch(Rect area, Action<Zone, PinchRecogniser> raise)
    {
        var pinch = new PinchRecogniser { Area = area, MinimumCentimetres = pinchDistance, Ignores = IsOnPopup };
        pinch.Moved += () => raise(StartZone(pinch), pinch);
        return pinch;
    }

    private PinchRecogniser FullscreenPinch()
    {
        PinchRecogniser pinch = Pinch(_inputFullscreenArea, (zone, moved) => FullscreenPinchGestureRecognized?.Invoke(zone, moved.ScaleChange));
        pinch.Completed += () =>
        {
            // Copied before the reset, so that the event still carries the starting zone although
            // the field is already cleared when handlers run.
            Zone zone = _currentGestureStartZone;
            _currentGestureStartZone = Zone.NONE;
            FullscreenPinchGestureEnded?.Invoke(zone);
        };
        return pinch;
    }

    private AnyTouchRecogniser AnyTouch()
    {
        var touch = new AnyTouchRecogniser { Area = _inputFullscreenArea, Ignores = IsOnPopup };
        // Entering does not fix the start zone; the first recognised movement does.
        touch.Entered += () => AnyTouchEnterRecognized?.Invoke(GetInputCameraZone(touch.Position), touch.Position);
        touch.Exited += () =>
        {
            // A touch that never became a drag or pinch holds no zone yet, so this looks one up.
            // The same happens after a full-screen pan, whose end has already reset the zone. The
            // reset that follows lets the next touch start afresh.
            Zone zone = StartZone(touch);
            _currentGestureStartZone = Zone.NONE;
            AnyTouchExitRecognized?.Invoke(zone, touch.Position);
        };
        return touch;
    }

    private TapRecogniser Tap(int taps, float seconds, float centimetres, Rect area, Action<Zone, Vector2> raise)
    {
        var tap = new TapRecogniser { Area = area, Taps = taps, MaximumSeconds = seconds, MaximumCentimetres = centimetres, Ignores = IsOnPopup };
        // A tap comes after the touch's exit, when the start zone is already reset. Going through
        // StartZone would store a zone that the next gesture then inherits.
        tap.Recognised += () => raise(GetInputCameraZone(tap.Position), tap.Position);
        return tap;
    }

    private LongPressRecogniser LongPress()
    {
        var press = new LongPressRecogniser { Area = _inputFullscreenArea, MinimumSeconds = 1, Ignores = IsOnPopup };
        press.Recognised += () => LongPressRecognized?.Invoke(GetInputCameraZone(press.Position), press.Position);
        return press;
    }
}
