/*
 * Declares the gesture events and the method that empties them. The recognisers made by Init raise
 * them through lambdas that read the event at the moment of the gesture, so a handler may
 * subscribe before or after Init. Zone.NONE is a possible argument, for a gesture outside the
 * unlocked zones.
 */
namespace MEVRA;

// Movements are in inches and positions in pixels. The events that are not "full screen" begin above the bottom controls only.
public sealed partial class InputManager
{
    /// <summary>
    /// The recogniser's movement is flat; it is widened to a Vector3, the type that
    /// DirectionFromDelta takes.
    /// </summary>
    public delegate void SwipeGestureRecognizedHandler(Zone zone, Vector3 delta);

    public delegate void FullscreenSwipeGestureRecognizedHandler(Zone zone, Vector3 delta);

    public delegate void PanGestureRecognizedHandler(Zone zone, Vector2 delta);

    public delegate void FullscreenPanGestureRecognizedHandler(Zone zone, Vector2 delta);

    public delegate void FullscreenPanGestureEndedHandler(Zone zone);

    /// <summary>
    /// The delta is a change of scale, not a distance, and is already multiplied by 0.25: a change
    /// of 0.2 arrives as 0.05. The full-screen pinch passes the change unreduced.
    /// </summary>
    public delegate void PinchGestureRecognizedHandler(Zone zone, float delta, Vector2 position);

    public delegate void FullscreenPinchGestureRecognizedHandler(Zone zone, float delta);

    public delegate void FullscreenPinchGestureEndedHandler(Zone zone);

    public delegate void AnyTouchEnterRecognizedHandler(Zone zone, Vector2 position);

    /// <summary>
    /// The zone is the one held since the first movement, if it is still held, and otherwise the
    /// one under the position given.
    /// </summary>
    public delegate void AnyTouchExitRecognizedHandler(Zone zone, Vector2 position);

    public delegate void TapRecognizedHandler(Zone zone, Vector2 position);

    public delegate void DoubleTapRecognizedHandler(Zone zone, Vector2 position);

    public delegate void LongPressRecognizedHandler(Zone zone, Vector2 position);

    public event SwipeGestureRecognizedHandler? SwipeGestureRecognized;

    public event FullscreenSwipeGestureRecognizedHandler? FullscreenSwipeGestureRecognized;

    public event PanGestureRecognizedHandler? PanGestureRecognized;

    public event FullscreenPanGestureRecognizedHandler? FullscreenPanGestureRecognized;

    public event FullscreenPanGestureEndedHandler? FullscreenPanGestureEnded;

    public event PinchGestureRecognizedHandler? PinchGestureRecognized;

    public event FullscreenPinchGestureRecognizedHandler? FullscreenPinchGestureRecognized;

    public event FullscreenPinchGestureEndedHandler? FullscreenPinchGestureEnded;

    public event AnyTouchEnterRecognizedHandler? AnyTouchEnterRecognized;

    public event AnyTouchExitRecognizedHandler? AnyTouchExitRecognized;

    public event TapRecognizedHandler? TapRecognized;

    public event DoubleTapRecognizedHandler? DoubleTapRecognized;

    public event LongPressRecognizedHandler? LongPressRecognized;

    /// <summary>
    /// Dispose calls this, while Init does not. A gesture event added above must be set to null
    /// here too, or its subscribers stay attached after Dispose.
    /// </summary>
    private void ClearGestureEvents()
    {
        (SwipeGestureRecognized, FullscreenSwipeGestureRecognized) = (null, null);
        (PanGestureRecognized, FullscreenPanGestureRecognized, FullscreenPanGestureEnded) = (null, null, null);
        (PinchGestureRecognized, FullscreenPinchGestureRecognized, FullscreenPinchGestureEnded) = (null, null, null);
        (AnyTouchEnterRecognized, AnyTouchExitRecognized) = (null, null);
        (TapRecognized, DoubleTapRecognized, LongPressRecognized) = (null, null, null);
    }
}
