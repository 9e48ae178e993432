/*
 * Turns recognized touches into orbit, pan and zoom of the camera and handles the request to reset
 * it. Once `RegisterGestures` has subscribed the handlers, a gesture must pass the finger check
 * and then `TakeOver`, which stops a running camera animation before the camera moves; listeners
 * are told afterwards. A reset locks input in `ResetCamera` and depends on a later
 * `OnResetComplete` to unlock it.
 */
using Zone = MEVRA.InputManager.Zone;

namespace MEVRA;

// What the child's fingers do. Movements arrive in inches, positions in pixels.
public sealed partial class StepCamera
{
    private const float ResetButtonFadeSeconds = 0.5f;

    private bool _gesturesRegistered;
    private Element? _touchExclusionRect;

    public delegate void CameraOrbitHandler(Vector3 delta);

    public delegate void CameraZoomHandler(float delta);

    public delegate void CameraPanHandler(Vector2 delta);

    public delegate void CameraResetHandler();

    public delegate void DoubleTapResetHandler();

    public delegate void CameraAnimationStopHandler();

    public event CameraOrbitHandler? CameraOrbitEvent;

    public event CameraZoomHandler? CameraZoomEvent;

    /// <summary>
    /// Carries the movement as requested, even where the pan limits held the camera back.
    /// </summary>
    public event CameraPanHandler? CameraPanEvent;

    /// <summary>Asks the player to bring the camera back. Input stays locked until <see cref="OnResetComplete"/>.</summary>
    public event CameraResetHandler? CameraResetEvent;

    /// <summary>
    /// Raised only for a double tap, ahead of `CameraResetEvent`; a direct call to `ResetCamera`
    /// does not raise it.
    /// </summary>
    public event DoubleTapResetHandler? DoubleTapResetEvent;

    /// <summary>A gesture is about to take the camera over.</summary>
    public event CameraAnimationStopHandler? CameraAnimationStopEvent;

    [Flags]
    public enum Gestures
    {
        NONE = 0,
        SWIPE = 1,
        PAN = 2,
        ZOOM = 4,
        ALL = SWIPE | PAN | ZOOM,
    }

    public Gestures ActiveGestures { get; set; } = Gestures.ALL;

    /// <summary>True while the finger that is down began on the parts panel or its handle.</summary>
    public bool IgnoreTouchGestures { get; private set; }

    public void RegisterGestures(bool register)
    {
        // A repeated call must not subscribe twice, or one swipe would orbit the camera twice.
        // Without an input manager the flag keeps its value, so a later call can still take
        // effect.
        if (_gesturesRegistered == register || InputManager.Instance is not { } input)
        {
            return;
        }

        _gesturesRegistered = register;
        if (register)
        {
            // The finger's lifting goes unheard while the gestures are off.
            IgnoreTouchGestures = false;
            input.AnyTouchEnterRecognized += TouchStarted;
            input.PanGestureRecognized += PanCamera;
            input.SwipeGestureRecognized += OrbitCamera;
            input.PinchGestureRecognized += ZoomCamera;
            input.DoubleTapRecognized += DoubleTapResetCamera;
            input.AnyTouchExitRecognized += TouchEnded;
        }
        else
        {
            input.AnyTouchEnterRecognized -= TouchStarted;
            input.PanGestureRecognized -= PanCamera;
            input.SwipeGestureRecognized -= OrbitCamera;
            input.PinchGestureRecognized -= ZoomCamera;
            input.DoubleTapRecognized -= DoubleTapResetCamera;
            input.AnyTouchExitRecognized -= TouchEnded;
        }
    }

    /// <summary>
    /// The `|=` keeps the gesture ignored when a second finger lands on the model; only
    /// `TouchEnded` or a new registration clears it.
    /// </summary>
    public void TouchStarted(Zone zone, Vector2 position) =>
        IgnoreTouchGestures |= zone == Zone.EOP || _touchExclusionRect.IfAlive()?.ContainsScreenPoint(position) == true;

    public void TouchEnded(Zone zone, Vector2 position) => IgnoreTouchGestures = false;

    public void OrbitCamera(Zone zone, Vector3 delta)
    {
        if (zone == Zone.MAIN && !IgnoreTouchGestures)
        {
            OrbitCamera(zone, delta, callEvent: true);
        }
    }

    /// <summary>
    /// Skips the check of where the finger began, so a direct caller can orbit regardless of it,
    /// but `ActiveGestures` still applies.
    /// </summary>
    public void OrbitCamera(Zone zone, Vector3 delta, bool callEvent)
    {
        if (TakeOver(zone, Gestures.SWIPE))
        {
            Orbit(delta);
            if (callEvent)
            {
                CameraOrbitEvent?.Invoke(delta);
            }
        }
    }

    public void PanCamera(Zone zone, Vector2 delta)
    {
        if (!IgnoreTouchGestures && TakeOver(zone, Gestures.PAN))
        {
            Pan(delta);
            CameraPanEvent?.Invoke(delta);
        }
    }

    public void ZoomCamera(Zone zone, float delta, Vector2 position)
    {
        if (!IgnoreTouchGestures)
        {
            ZoomCamera(zone, delta, position, callEvent: true);
        }
    }

    public void ZoomCamera(Zone zone, float delta, Vector2 position, bool callEvent)
    {
        if (!TakeOver(zone, Gestures.ZOOM))
        {
            return;
        }

        // Moves the focus towards the fingers, except at a zoom limit, where the view would
        // otherwise slide without zooming. Fingers at the middle of the right edge give (1, 0); a
        // delta of 0.1 then pans by (-0.2, 0), which `Pan` negates into a move to the right. This
        // pan needs `PAN` to be active and raises `CameraPanEvent` even when `callEvent` is false.
        if (Zoom(delta))
        {
            PanCamera(Zone.MAIN, PixelsToScreenCenter(position) * -2 * MathF.Abs(delta));
        }

        if (callEvent)
        {
            CameraZoomEvent?.Invoke(delta);
        }
    }

    public void DoubleTapResetCamera(Zone zone, Vector2 position)
    {
        // The locks set by a running reset also keep a second double tap from starting another.
        if (!IgnoreTouchGestures && !InputManager.Require().LockedZone.HasFlag(zone))
        {
            MevraApplication.Require().MevraUI.Must().StepPanelUI.FadeResetButton(false, ResetButtonFadeSeconds);
            DoubleTapResetEvent?.Invoke();
            ResetCamera(zone, position);
        }
    }

    public void ResetCamera(Zone zone, Vector2 position)
    {
        if (zone.HasFlag(Zone.MAIN))
        {
            MevraApplication.Require().MevraUI.Must().EopManager.EnableEOPButton(false);
            // Locked before the event, so that a listener which completes the reset at once is not
            // followed by a lock that nothing releases.
            InputManager.Require().SetLockedZones(Zone.ALL);
            CameraResetEvent?.Invoke();
        }
    }

    public void OnResetComplete()
    {
        // Panning may have dropped the allowance around the pose's target, so the limits are
        // rebuilt before input returns.
        UpdateBoundsWithFocusPoint();
        InputManager.Require().SetLockedZones(Zone.NONE);
        MevraApplication.Require().MevraUI.Must().EopManager.EnableEOPButton(true);
    }

    private bool TakeOver(Zone zone, Gestures gesture)
    {
        bool allowed = zone.HasFlag(Zone.MAIN) && ActiveGestures.HasFlag(gesture);
        if (allowed)
        {
            // Raised only for an allowed gesture, so a disabled one leaves the animation running.
            CameraAnimationStopEvent?.Invoke();
        }

        return allowed;
    }
}
