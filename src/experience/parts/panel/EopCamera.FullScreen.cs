/*
 * Carries the camera between the small panel and the full screen. StartAnimateViewport locks input
 * and fixes both ends of the move, UpdateAnimateViewport blends viewport, position, zoom, text and
 * frame between them, and EndAnimateViewport sets the locks and the button for the new size; they
 * must run in that order. The two end rectangles are shared with the resize for a new step, so the
 * two animations must not overlap.
 */
namespace MEVRA;

public sealed partial class EopCamera
{
    private const float FullScreenTextScale = 3;

    private bool _animatingBigSmallEOP;
    private bool _enlarging;
    private float _outlineAlpha;
    private Vector3 _cameraStartPos;
    private Vector3 _cameraTargetPos;

    public event Action? EOPAnimationStartedEvent;

    public event Action? EOPAnimationFinishedEvent;

    public void StartAnimateViewport(bool fullscreen)
    {
        InputManager.Require().SetLockedZones(InputManager.Zone.ALL);
        Manager.EnableEOPButton(false);

        (float posX, float rectX) = ComputeEndPosAndRect();
        _enlarging = fullscreen;
        (_startRect, _targetRect) = fullscreen ? (Camera.Viewport, fullscreenEOPRect) : (fullscreenEOPRect, _smallEopRect with { X = rectX });
        _cameraStartPos = Owner.Position;
        // A panel enlarged while collapsed grows at the on-screen place, and shrinks back to the
        // place of its present state.
        _cameraTargetPos = _cameraStartPos with { X = fullscreen ? _cameraOnScreenPosX : posX };
        Manager.SetTextStartEndScale(fullscreen ? 1 : FullScreenTextScale, fullscreen ? FullScreenTextScale : 1);

        EOPAnimationStartedEvent?.Invoke();
        _animatingBigSmallEOP = true;
    }

    public void UpdateAnimateViewport(float progress)
    {
        Manager.EnlargeText(progress);
        Owner.Position = Maths.Lerp(_cameraStartPos, _cameraTargetPos, progress);
        UpdateResizeAndRepositionCamera(progress);

        // Share of the growth, not of the clip: a shrink at 0.25 is still 0.75 grown.
        float grown = _enlarging ? progress : 1 - progress;
        float largeSizeFactor = Utils.IsTablet() ? cameraSizeMultiplierLargeEOPTablet : cameraSizeMultplierLargeEOPPhone;
        Camera.OrthographicSize = Maths.Lerp(SmallSizeFactor, largeSizeFactor, grown) * _cameraSize;
        outlineImage.Alpha = Maths.Lerp(_outlineAlpha, 0, grown);
    }

    public void EndAnimateViewport(bool fullscreen)
    {
        _animatingBigSmallEOP = false;
        InputManager.Require().SetLockedZones(fullscreen ? InputManager.Zone.MAIN : InputManager.Zone.NONE);
        EOPAnimationFinishedEvent?.Invoke();
        Manager.EnableEOPButton(fullscreen || CameraState == CameraStates.Small);
    }
}
