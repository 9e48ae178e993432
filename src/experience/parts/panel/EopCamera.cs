namespace MEVRA;

/// <summary>
/// The orthographic camera of the parts panel. Its viewport is the panel: it frames the parts, and grows, shrinks and slides as the step
/// panel's animator tells it. Rectangles are fractions of the screen.
/// </summary>
public sealed partial class EopCamera : Component
{
    /// <summary>Of the boxes by which a finger picks up a part.</summary>
    public static readonly int ColliderLayer = DefineColliderLayer();

    private const float SmallScreenInches = 5;
    private const float SmallScreenMargin = 2.5f;

    private static readonly int s_newStep = Animator.Id("NewStep");

    private Rect _defaultSmallEopRect;
    private Rect _smallEopRect;
    private Rect _startCameraRect;
    private Rect _targetCameraRect;
    private Rect _startRect;
    private Rect _targetRect;

    /// <summary>The step's orthographic size, before the factor for the small or the full-screen panel.</summary>
    private float _cameraSize;
    private bool _resizeInProgress;
    private bool _cameraResize = true;
    private Camera? _colliderCamera;

    public required Rect fullscreenEOPRect { get; init; }

    /// <summary>A group on the canvas whose pixel size the margin refers to.</summary>
    public required CanvasGroupRef fullscreenCanvasGroup { get; init; }

    /// <summary>The small panel's frame, which fades out as the panel grows.</summary>
    public required Element outlineImage { get; init; }

    /// <summary>Pixels; half of it lies between the small panel and the edges of the safe area.</summary>
    public float smallEOPRectMarginOffset { get; init; } = 50;

    public float relativeFontsSizePhone { get; init; } = 0.2f;

    public float relativeFontsSizeTablet { get; init; } = 0.2f;

    public float marginPhone { get; init; } = 0.15f;

    public float marginTablet { get; init; } = 0.15f;

    public float cameraAngle { get; init; } = 31;

    /// <summary>Parts that need less get a smaller panel instead of a closer look.</summary>
    public float minCameraSize { get; init; } = 2.5f;

    public float cameraSizeMultiplierSmallEOPPhone { get; init; } = 1;

    public float cameraSizeMultplierLargeEOPPhone { get; init; } = 1.25f;

    public float cameraSizeMultiplierSmallEopTablet { get; init; } = 0.9f;

    public float cameraSizeMultiplierLargeEOPTablet { get; init; } = 1.25f;

    public Camera Camera => field ??= Owner.Require<Camera>();

    public EopRenderingCamera EopRenderingCamera => Manager.EopRenderingCamera;

    /// <summary>Degrees above the horizon.</summary>
    public float CameraAngle => cameraAngle;

    /// <summary>How many times smaller than usual the small panel is for this step.</summary>
    public float EopViewportScaleFactor { get; set; } = 1;

    public float SmallEopRectWidth => Camera.Viewport.Width;

    public float SmallEopRectHeight => Camera.Viewport.Height;

    public float SmallEopRectPosX => Camera.Viewport.X;

    public float SmallEopRectExpandedX => _smallEopRect.X;

    public float SmallEopRectY => 1 - _smallEopRect.Top;

    public float SmallEeoRectTargetHeight => _targetCameraRect.Height;

    private static StepPanelUI StepPanel => MevraApplication.Require().MevraUI.Must().StepPanelUI;

    private EopManager Manager => field ??= Owner.Require<EopManager>();

    private float SmallSizeFactor => Utils.IsTablet() ? cameraSizeMultiplierSmallEopTablet : cameraSizeMultiplierSmallEOPPhone;

    /// <summary>Snaps to whole pixels of the panel's cached picture, so that it maps cleanly onto the screen.</summary>
    public static Vector2 AdjustV2(Vector2 point)
    {
        Vector2 pixels = RenderingManager.UseHalfResolution() ? Display.Size / 2 : Display.Size;
        return Vector2.Round(point * pixels) / pixels;
    }

    public static Rect AdjustRect(Rect rect) => Rect.Between(AdjustV2(rect.Min), AdjustV2(rect.Max));

    public Rect GetSmallEopRect() => _smallEopRect;

    /// <summary>World units that come out the same size on screen whatever the step.</summary>
    public float GetFontSize() =>
        (Utils.IsTablet() ? relativeFontsSizeTablet : relativeFontsSizePhone) * Camera.OrthographicSize * EopViewportScaleFactor;

    /// <summary>The part's box at a point of the screen. There are boxes only while the panel is full screen.</summary>
    public BoxCollider? Pick(Vector2 pixel)
    {
        if (_colliderCamera is null)
        {
            return null;
        }

        (_colliderCamera.Viewport, _colliderCamera.OrthographicSize) = (Camera.Viewport, Camera.OrthographicSize);
        return BoxCollider.Cast(_colliderCamera.ScreenToRay(pixel), _colliderCamera.CullingMask)?.Collider;
    }

    /// <summary>Frames a grid of parts in the small panel.</summary>
    public void SetupCamera(Bounds bounds)
    {
        EopViewportScaleFactor = 1;
        _smallEopRect = _defaultSmallEopRect;
        Camera.OrthographicSize = 1;
        SetViewport(_smallEopRect);

        float distance = bounds.Size.Length();
        Owner.Position = bounds.Centre + new Vector3(0, distance * MathF.Tan(cameraAngle * Maths.DegreesToRadians), -distance);
        Owner.LookAt(bounds.Centre);

        // At size 1 the view is two units high, and a rectangle that fills either direction needs that much.
        Rect covered = CameraTricks.BoundsToViewPortBounds(bounds, Camera);
        float margin = (Utils.IsTablet() ? marginTablet : marginPhone)
            * (Utils.GetPhysicalScreenDiagonalSize() <= SmallScreenInches ? SmallScreenMargin : 1);
        _cameraSize = Math.Max(covered.Width, covered.Height) * (1 + margin);

        if (_cameraSize < minCameraSize)
        {
            EopViewportScaleFactor = minCameraSize / _cameraSize;
            Vector2 size = _defaultSmallEopRect.Size / EopViewportScaleFactor;
            _smallEopRect = new Rect(_defaultSmallEopRect.X, _defaultSmallEopRect.Top - size.Y, size.X, size.Y);
            _cameraSize *= 1 + (margin * EopViewportScaleFactor);
        }

        Camera.OrthographicSize = _cameraSize * SmallSizeFactor;
        SetViewport(_smallEopRect);
    }

    /// <summary>Places the camera and the viewport for a step, where the panel is now: shown, collapsed or hidden.</summary>
    public void PositionCamera(Bounds bounds, Rect startRect, bool isNextStep)
    {
        SetupCamera(bounds);
        MeasureSlide();
        PlaceAt(_stopPosX, _stopRectX);
        _targetCameraRect = Camera.Viewport;
        if (!Owner.ActiveInHierarchy)
        {
            _startRect = _targetRect = _targetCameraRect;
            return;
        }

        if (_resizeInProgress)
        {
            _startCameraRect = _targetCameraRect;
        }

        if (_cameraResize)
        {
            SetViewport(_startCameraRect);
            StartResizeAndRepositionCamera(startRect, _targetCameraRect, isNextStep);
        }
    }

    /// <summary>Asks the animator for the resize, unless the panel is about to grow to full screen anyway.</summary>
    public void StartResizeAndRepositionCamera(Rect startRect, Rect targetRect, bool isNextStep)
    {
        (_startRect, _targetRect) = (startRect, targetRect);
        if (StepPanel.IsSliding && !StepPanel.BookmarkClicked)
        {
            SetViewport(targetRect);
        }
        else if (isNextStep && Manager.AutoFullScreenOn)
        {
            SetViewport(startRect);
        }
        else
        {
            StepPanel.animator.PulseTrigger(s_newStep);
        }
    }

    public void StartResizeAndRepositionCamera()
    {
        _resizeInProgress = true;
        UpdateResizeAndRepositionCamera(0);
    }

    public void UpdateResizeAndRepositionCamera(float progress) =>
        SetViewport(new Rect(Maths.Lerp(_startRect.Min, _targetRect.Min, progress), Maths.Lerp(_startRect.Size, _targetRect.Size, progress)));

    public void EndResizeAndRepositionCamera()
    {
        SetViewport(_targetRect);
        _startCameraRect = _targetRect;
        _resizeInProgress = false;
    }

    /// <summary>From now on steps change the viewport at once.</summary>
    public void DisableCameraResize() => _cameraResize = false;

    public void Reset() => SetViewport(_defaultSmallEopRect);

    protected override void OnCreated()
    {
        InputManager.Require().AddInputZone(new InputManager.InputZone(InputManager.Zone.EOP, Camera));

        Rect safe = Display.SafeArea;
        Vector2 canvas = (fullscreenCanvasGroup.canvasGroup?.Owner.GetInParents<Canvas>()?.PixelRect ?? safe).Size;
        Vector2 inset = (canvas - safe.Size + new Vector2(smallEOPRectMarginOffset, smallEOPRectMarginOffset - safe.Y)) / canvas / 2;
        _smallEopRect = _defaultSmallEopRect = Camera.Viewport with { X = inset.X, Y = 1 - inset.Y - Camera.Viewport.Height };
        SetViewport(_defaultSmallEopRect);
        _startCameraRect = _targetCameraRect = Camera.Viewport;
        _outlineAlpha = outlineImage.Alpha;
        MeasureSlide();

        _colliderCamera = new Camera
        {
            Enabled = false,
            Orthographic = true,
            NearClip = Camera.NearClip,
            ClearMode = ClearMode.None,
            CullingMask = Layers.Mask(ColliderLayer),
        };
        Owner.Add(new SceneObject("EopColliderCamera") { _colliderCamera });
    }

    private static int DefineColliderLayer()
    {
        const int layer = 25;
        Layers.Define(layer, "EopBoxCollider");
        return layer;
    }

    private void SetViewport(Rect viewport) => Camera.Viewport = AdjustRect(viewport);
}
