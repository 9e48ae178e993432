/*
 * Turns a part by swipes while the panel is full screen, and turns it back to the rotation stored
 * by Initialize. The full-screen event subscribes to touches, and a touch that hits this view's
 * collider subscribes Rotate to swipes. Lifting the finger or leaving full screen takes Rotate off
 * again.
 */
using Tovo.Vaxel;

namespace MEVRA;

// While the panel is full screen, a finger that goes down on a part turns it.
public sealed partial class StepBrickEop
{
    /// <summary>Degrees to an inch.</summary>
    private const float OrbitSensitivity = 50;

    private const float ResetSeconds = 0.4f;

    private Quaternion _initialRotation;
    private TimedSequence? _rotationRoutine;

    /// <param name="delta">Inches.</param>
    public void Rotate(InputManager.Zone zone, Vector3 delta)
    {
        if (zone.HasFlag(InputManager.Zone.EOP))
        {
            // Each axis is tested by itself, so a swipe that would tip the part over can still
            // turn it sideways.
            TurnUnlessUpsideDown(Vectors.Up, -OrbitSensitivity * delta.X);
            TurnUnlessUpsideDown(Vectors.Right, OrbitSensitivity * delta.Y);
            _eopCamera.Must().EopRenderingCamera.SetDirty(false);
        }
    }

    public void ResetRotation(bool animated)
    {
        // An inactive view is set at once, without a sequence. On an active one, a reset that is
        // still running is left to finish.
        if (!Owner.ActiveInHierarchy)
        {
            Pivot.Rotation = _initialRotation;
        }
        else if (_rotationRoutine is not { IsRunning: true })
        {
            _rotationRoutine = Run(ResetAnimated(animated ? ResetSeconds : 0));
        }
    }

    private IEnumerable<Wait> ResetAnimated(float duration)
    {
        Quaternion turned = Pivot.Rotation;
        for (float progress = 0; progress < 1;)
        {
            yield return Wait.Frame;
            // Zero duration would mean dividing by zero, so progress goes straight to 1 after one
            // frame. With 0.4 seconds and frames of 0.1, each step is 0.25.
            progress = duration > 0 ? progress + (Clock.Delta / duration) : 1;
            Pivot.Rotation = Rotations.Slerp(turned, _initialRotation, progress);

            // The turn outlasts the shrinking of the panel.
            _eopCamera.Must().EopRenderingCamera.SetDirtyOptional(false);
        }
    }

    private void TurnUnlessUpsideDown(Vector3 axis, float degrees)
    {
        Quaternion turned = Rotations.AboutAxis(axis, degrees) * Pivot.Rotation;
        // A step that brings the part's up 90 degrees or more from the camera's up is dropped
        // whole, not cut short: at 80 degrees, a step to 95 leaves the part at 80.
        if (Vectors.Angle(_eopCamera.Must().Owner.Up, turned.Rotate(Vectors.Up)) < 90)
        {
            Pivot.Rotation = turned;
        }
    }

    private void OnEOPFullscreenEvent()
    {
        InputManager.Require().AnyTouchEnterRecognized += OnAnyTouchEnter;
        InputManager.Require().AnyTouchExitRecognized += OnAnyTouchExitRecognized;
    }

    private void OnEOPSmallEvent()
    {
        // CleanUp calls this too, perhaps with nothing subscribed; removing an absent handler does
        // nothing.
        InputManager.Instance?.AnyTouchEnterRecognized -= OnAnyTouchEnter;
        InputManager.Instance?.AnyTouchExitRecognized -= OnAnyTouchExitRecognized;
        RegisterGestures(false);
    }

    private void OnAnyTouchEnter(InputManager.Zone zone, Vector2 position)
    {
        if (_eopCamera.Must().Pick(position) == boxCollider)
        {
            // Stickers pass false here, so they cannot be turned.
            RegisterGestures(!StepBrick.Must().Brick.IsStickerBrick());
        }
    }

    private void OnAnyTouchExitRecognized(InputManager.Zone zone, Vector2 position) => RegisterGestures(false);

    private void RegisterGestures(bool register)
    {
        // Taken off first, so that two touches without an exit between them do not make each swipe
        // count twice.
        InputManager.Instance?.FullscreenSwipeGestureRecognized -= Rotate;
        if (register)
        {
            InputManager.Require().FullscreenSwipeGestureRecognized += Rotate;
        }
    }
}
