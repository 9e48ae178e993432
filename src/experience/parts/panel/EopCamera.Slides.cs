/*
 * Slides the parts panel between three resting places: on screen, partly collapsed and wholly
 * hidden. StartMoveCamera picks the next state and both ends of the slide, UpdateCameraMove places
 * the panel for a progress from 0 to 1, and EndCameraMove settles it and updates the button and
 * the input lock. A drag skips that sequence: the touch handlers feed SwipeCamera, which moves the
 * panel directly, and on release the collapse handle or the animator takes over.
 */
namespace MEVRA;

// A viewport that crosses the edge of the screen is cut, not shifted, so the camera moves along to keep the parts in their place.
public sealed partial class EopCamera
{
    private const float DragInches = 4;

    private const SwipeDirection Rightward = SwipeDirection.Right | SwipeDirection.UpRight | SwipeDirection.DownRight;
    private const SwipeDirection Leftward = SwipeDirection.Left | SwipeDirection.UpLeft | SwipeDirection.DownLeft;

    private static readonly int s_dragOut = Animator.Id("DragOut");
    private static readonly int s_dragIn = Animator.Id("DragIn");

    /// <summary>
    /// What coming back from hiding returns to. Hiding a CollapsedPartial panel stores that state
    /// here and sets Collapsed; coming back restores CollapsedPartial. A second hide in a row
    /// stores Collapsed, and coming back then ends in CollapsedPartial.
    /// </summary>
    private CameraStates _prevCameraState;
    /// <summary>
    /// Each resting place pairs a camera x with a viewport x, and the two must be changed together.
    /// For a viewport at 0.02, 0.3 wide, and an orthographic size of 2.5, the partial place is 4.75
    /// units further right and -0.27, leaving 0.03 in view; the hidden one is 10 units and -0.62.
    /// </summary>
    private float _cameraOnScreenPosX;
    private float _cameraOffScreenPosX;
    private float _cameraPartialOffScreenPosX;
    private float _cameraRectOnScreePosX;
    private float _cameraRectOffScreenPosX;
    private float _cameraRectPartialOffScreenPosX;
    private float _startPosX;
    private float _stopPosX;
    private float _startRectX;
    private float _stopRectX;
    private bool _blockInput;
    private bool _touchInside;
    private bool _swipeEOP;
    private SwipeDirection _lastSwipeDirection = Rightward | Leftward | SwipeDirection.Up | SwipeDirection.Down;

    /// <summary>Where a drag has got to: 0 is collapsed, 1 is on screen.</summary>
    private float _acumulatedDeltaX;

    public enum CameraStates
    {
        Small,

        /// <summary>Wholly off screen.</summary>
        Collapsed,

        /// <summary>A tenth of the panel still shows.</summary>
        CollapsedPartial,
    }

    public CameraStates CameraState { get; private set; }

    /// <param name="partial">True to collapse or restore; false to hide, or to come back to where the panel was before.</param>
    public void StartMoveCamera(bool moveIn, bool partial, bool blockInput)
    {
        EopRenderingCamera.SetDirty(true);
        Manager.EnableEOPButton(false);
        _blockInput = blockInput;
        if (blockInput)
        {
            InputManager.Require().SetLockedZones(InputManager.Zone.ALL);
        }

        (_startPosX, _startRectX) = (Owner.Position.X, Camera.Viewport.X);
        (_prevCameraState, CameraState) = (moveIn, partial) switch
        {
            (true, true) => (CameraState, CameraStates.Small),
            (true, false) when _prevCameraState != CameraStates.Collapsed => (_prevCameraState, _prevCameraState),
            (false, false) => (CameraState, CameraStates.Collapsed),
            _ => (CameraState, CameraStates.CollapsedPartial),
        };
        (_stopPosX, _stopRectX) = ComputeEndPosAndRect();
    }

    public void UpdateCameraMove(float progress) => PositionCamera(_startPosX, _stopPosX, _startRectX, _stopRectX, progress);

    public void EndCameraMove(bool blockInput)
    {
        // A step may have changed during the slide, and its resize been missed.
        SetViewport(_smallEopRect);
        PlaceAt(_stopPosX, _stopRectX);
        Manager.EnableEOPButton(CameraState == CameraStates.Small);
        if (blockInput)
        {
            InputManager.Require().SetLockedZones(InputManager.Zone.NONE);
        }

        _blockInput = false;
        _startCameraRect = Camera.Viewport;
        EopRenderingCamera.SetDirty(false);
    }

    public void PositionCamera(float startPosX, float stopPosX, float startRectX, float stopRectX, float t)
    {
        (float start, float stop) = (Math.Abs(startRectX), Math.Abs(stopRectX));
        // The share of the way on which the screen's left edge does not yet cut the viewport.
        // Between 0.1 and -0.3 it is 0.1 / 0.4 = 0.25. With both ends at 0 the division would
        // fail, hence the test.
        float onScreenShare = start + stop > float.Epsilon ? Math.Min(start, stop) / (start + stop) : 0;
        // Rescales t to the stretch on which the edge cuts the viewport. Going off from 0.1 to
        // -0.3, cut is 0 at t = 0.25 and 1 at t = 1; coming back, it is 0 at t = 0 and 1 at t =
        // 0.75. A larger camera x means that the panel is going off.
        float cut = (Maths.Clamp01(t) - (stopPosX >= startPosX ? onScreenShare : 0)) / (1 - onScreenShare);
        PlaceAt(Maths.Lerp(startPosX, stopPosX, cut), Maths.Lerp(startRectX, stopRectX, t));
    }

    public (float StopPosX, float StopRectX) ComputeEndPosAndRect() => CameraState switch
    {
        CameraStates.Collapsed => (_cameraOffScreenPosX, _cameraRectOffScreenPosX),
        CameraStates.CollapsedPartial => (_cameraPartialOffScreenPosX, _cameraRectPartialOffScreenPosX),
        _ => (_cameraOnScreenPosX, _cameraRectOnScreePosX),
    };

    public void ResetStartEndPositions() => _startPosX = _stopPosX = Owner.Position.X;

    /// <summary>
    /// Takes the share from where the camera is, so that a drag begun on a collapsed panel does not
    /// make it jump.
    /// </summary>
    public void ResetAcumulatedDelta() => _acumulatedDeltaX = Maths.InverseLerp(_cameraPartialOffScreenPosX, _cameraOnScreenPosX, Owner.Position.X);

    /// <param name="deltaX">Inches.</param>
    public void SwipeCamera(float deltaX)
    {
        if (Manager.State == EopManager.EopState.FULLSCREEN || _animatingBigSmallEOP)
        {
            return;
        }

        _swipeEOP = true;
        Manager.EnableEOPButton(false);
        // One inch to the right adds 0.25, towards on screen; clamping keeps the panel between its
        // two places however far the finger goes.
        _acumulatedDeltaX = Maths.Clamp01(_acumulatedDeltaX + (deltaX / DragInches));
        if (deltaX != 0)
        {
            PositionCamera(
                _cameraPartialOffScreenPosX, _cameraOnScreenPosX, _cameraRectPartialOffScreenPosX, _cameraRectOnScreePosX, _acumulatedDeltaX);
            EopRenderingCamera.SetDirty(false);
        }
    }

    protected override void OnEnabled()
    {
        InputManager.Require().SwipeGestureRecognized += OnSwipe;
        InputManager.Require().AnyTouchEnterRecognized += OnTouchDown;
        InputManager.Require().AnyTouchExitRecognized += OnTouchUp;
    }

    protected override void OnDisabled()
    {
        _touchInside = _swipeEOP = false;
        if (InputManager.Instance is not { } input)
        {
            return;
        }

        input.SwipeGestureRecognized -= OnSwipe;
        input.AnyTouchEnterRecognized -= OnTouchDown;
        input.AnyTouchExitRecognized -= OnTouchUp;
        // When the handle reports collapsed though the camera's state is not CollapsedPartial, the
        // panel is put at its end place at once, without waiting for EndCameraMove, and an input
        // lock held by the slide is released.
        if (!Manager.AutoFullScreenOn && CameraState != CameraStates.CollapsedPartial && EopCollapseController.IsEopCollapsed())
        {
            SetViewport(_targetCameraRect);
            PlaceAt(_stopPosX, _targetCameraRect.X);
            _startCameraRect = Camera.Viewport;
            if (_blockInput)
            {
                input.SetLockedZones(InputManager.Zone.NONE);
            }
        }
    }

    /// <summary>Works out the three resting places from the camera as it was just set up. A slide under way ends at the new one.</summary>
    private void MeasureSlide()
    {
        (Rect viewport, float x, float size) = (Camera.Viewport, Owner.Position.X, Camera.OrthographicSize);
        (_cameraOnScreenPosX, _cameraRectOnScreePosX) = (x, viewport.X);
        (_cameraOffScreenPosX, _cameraRectOffScreenPosX) = (x + (4 * size), -(viewport.X + (2 * viewport.Width)));
        (_cameraPartialOffScreenPosX, _cameraRectPartialOffScreenPosX) = (x + (1.9f * size), -0.9f * viewport.Width);
        (_stopPosX, _stopRectX) = ComputeEndPosAndRect();
    }

    private void PlaceAt(float cameraX, float viewportX)
    {
        Owner.Position = Owner.Position with { X = cameraX };
        SetViewport(Camera.Viewport with { X = viewportX });
    }

    private void OnTouchDown(InputManager.Zone zone, Vector2 position)
    {
        if (zone.HasFlag(InputManager.Zone.EOP) && !_animatingBigSmallEOP)
        {
            _touchInside = true;
            ResetAcumulatedDelta();
        }
    }

    private void OnSwipe(InputManager.Zone zone, Vector3 delta)
    {
        if (delta != Vector3.Zero)
        {
            // A finger at rest has no direction, so the last real one is kept for the decision on
            // release.
            _lastSwipeDirection = InputManager.DirectionFromDelta(delta);
        }

        if (_touchInside)
        {
            SwipeCamera(delta.X);
        }
    }

    private void OnTouchUp(InputManager.Zone zone, Vector2 position)
    {
        bool dragged = _swipeEOP;
        _touchInside = _swipeEOP = false;
        if (!dragged)
        {
            return;
        }

        EopCollapseController handle = Manager.EopCollapseController;
        // The last direction decides, not the distance: a drag to the left that ends with a flick
        // to the right brings the panel out. A last move straight up or down matches neither side.
        bool outwards = (_lastSwipeDirection & Rightward) != 0;
        if (!outwards && (_lastSwipeDirection & Leftward) == 0)
        {
            Manager.EnableEOPButton(CameraState == CameraStates.Small);
        }
        else if (outwards != handle.ShowEop)
        {
            handle.HideShowEOP();
        }
        else
        {
            // The handle already agrees with the drag, so toggling it would send the panel the
            // wrong way. DragOut leads to Restore and DragIn to Collapse, which slide it the rest
            // of the way.
            StepPanel.animator.PulseTrigger(outwards ? s_dragOut : s_dragIn);
        }
    }
}
