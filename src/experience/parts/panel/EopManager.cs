/*
 * Builds and shows the small panel with the parts of the current step, and connects it to the
 * player. Initialize subscribes to the player's events, and OnExitBiPlayer undoes this. Each step
 * passes through PrepareEop, which recycles the old part groups, creates new ones, lays them out
 * with CreateBricksGrid and has the camera frame them, or through ShowNothing when there is
 * nothing to show. SetActive then settles State and tells listeners such as the collapse handle.
 * The groups in _eopBricksList are shared with the grid and full-screen code, which reorder them
 * and switch their colliders.
 */
namespace MEVRA;

/// <summary>
/// The panel that shows the parts of each step. It is also the step player's gate: a step change waits for <see cref="EOPSmallEvent"/>.
/// </summary>
public sealed partial class EopManager : Component
{
    private List<EopBrickGroup> _eopBricksList = [];
    /// <summary>
    /// Set once a transition has ended and its panel is built; the next preprocess event uses it up
    /// instead of building again.
    /// </summary>
    private bool _skipPrepareEop;

    public delegate void EOPSmallHandler();

    public delegate void EOPFullscreenHandler();

    public delegate void BeforeEopFullscreenHandler();

    public delegate void EOPShowHandler();

    public delegate void EOPHideHandler();

    public delegate void NextButtonHandler();

    /// <summary>The panel is small again, or stays as it is for the pending step change.</summary>
    public event EOPSmallHandler? EOPSmallEvent;

    public event EOPFullscreenHandler? EOPFullscreenEvent;

    public event BeforeEopFullscreenHandler? BeforeEopFullscreenEvent;

    public event EOPShowHandler? EOPShowEvent;

    public event EOPHideHandler? EOPHideEvent;

    /// <summary>The full-screen panel starts to close.</summary>
    public event NextButtonHandler? NextButtonEvent;

    public enum EopState
    {
        HIDDEN,
        SMALL,
        FULLSCREEN,
    }

    /// <summary>Holds the button and the count labels, over the panel's picture.</summary>
    public required Canvas eopCanvas { get; init; }

    public required SceneObjectLink eopCollapseControllerLink { get; init; }

    /// <summary>Covers the panel. Its alpha is the panel's opacity.</summary>
    public required Button eopButton { get; init; }

    public required Element backgroundEOPImage { get; init; }

    public required FranchiseData franchiseData { get; init; }

    public byte smallEOPAlpha { get; init; } = 240;

    public byte colorDarkenOffset { get; init; } = 10;

    public EopState State { get; private set; }

    public bool AutoFullScreenOn { get; private set; }

    public bool EOPNumbers { get; set; } = true;

    public EopCamera EopCamera => field ??= Owner.Require<EopCamera>();

    public EopRenderingCamera EopRenderingCamera => field ??= Owner.Require<EopRenderingCamera>();

    public EopCollapseController EopCollapseController => field ??= eopCollapseControllerLink.gameObject!.Require<EopCollapseController>();

    /// <summary>The object under which the part copies live.</summary>
    public SceneObject? EopRoot { get; set; }

    internal EopCounterTextManager CounterTexts => field ??= Owner.Require<EopCounterTextManager>();

    private static MevraApplication App => MevraApplication.Require();

    private static StepPanelUI StepPanel => App.MevraUI.Must().StepPanelUI;

    private EopCreator Creator => field ??= Owner.Require<EopCreator>();

    /// <summary>Runs at every path set-up.</summary>
    public void Initialize()
    {
        State = EopState.SMALL;
        // Activates the object directly, because SetActive would hide a panel that has no groups
        // yet and raise its events.
        Owner.SetActive(true);
        EopCamera.Camera.BackgroundColour = franchiseData.GetEopBackgroundColor();
        EopCollapseController.SetFranchiseColor(SetBackgroundColor());

        // BestRowLength needs this before the first grid is laid out. With an aspect of 1.5, a
        // grid 6 wide and 5 high needs max(6, 1.5 * 5) = 7.5.
        _eopCameraAspectRatio = EopCamera.Camera.Aspect;
        Creator.Initialize(EopCamera);
        _eopBricksList = [];
        _skipPrepareEop = false;

        // Every subscription here has its counterpart in OnExitBiPlayer; one added here must be
        // removed there, or it would fire twice after the next set-up.
        App.Player.Must().PreprocessStepEvent += OnPreprocessStep;
        App.Player.Must().TransitionEndedEvent += OnTransitionEnded;
        App.Player.Must().PreviewStepStartedEvent += OnEnteringPreviewStep;
        App.ExitPlayerEvent += OnExitBiPlayer;

        eopButton.SetClickAction(EopPanelClicked);
        EopRenderingCamera.Init();
        CounterTexts.Init(EopRenderingCamera, EopCamera.Camera);
    }

    /// <summary>A panel without parts stays hidden.</summary>
    public void SetActive(bool active)
    {
        bool show = active && _eopBricksList.Count > 0;
        // While the bag is showing, a panel with parts is active and raises EOPShowEvent, yet its
        // State is HIDDEN. ShowFullscreenEop then does not enlarge it but raises EOPSmallEvent
        // straight away.
        State = show && !StepPanel.ShowingBag ? EopState.SMALL : EopState.HIDDEN;
        Owner.SetActive(show);
        if (show)
        {
            EOPShowEvent?.Invoke();
        }
        else
        {
            EOPHideEvent?.Invoke();
        }
    }

    /// <summary>
    /// Lets a waiting step change go on without touching State or the parts.
    /// </summary>
    public void LetEopUnchanged() => EOPSmallEvent?.Invoke();

    public void SetAutoFullScreenFlag(bool enabled) => AutoFullScreenOn = enabled;

    public void SetRoot(SceneObject root) => EopRoot = root;

    public void SetStickerLayers(bool on) => ChangeGroups(group => group.SetStickerLayers(on));

    public void SetCounters(bool on) => ChangeGroups(group => group.SetCounters(on));

    public void SetTextStartEndScale(float start, float end) => CounterTexts.SetTextStartEndScale(start, end);

    public void EnlargeText(float progress) => CounterTexts.EnlargeText(progress);

    public Element GetBackgroundImage() => eopButton;

    /// <summary>
    /// Zero until the camera is created, since the collapse handle may ask for the panel's place
    /// every frame.
    /// </summary>
    public float GetEopViewportWidth() => EopCamera.IsCreated ? EopCamera.SmallEopRectWidth : 0;

    public float GetEopViewportX() => EopCamera.IsCreated ? EopCamera.SmallEopRectPosX : 0;

    public float GetEopViewportHeight() => EopCamera.IsCreated ? EopCamera.SmallEopRectHeight : 0;

    /// <summary>From the top of the screen to the top of the small panel.</summary>
    public float GetEopViewportY() => EopCamera.IsCreated ? EopCamera.SmallEopRectY : 0;

    public float GetEopViewportTargetHeight() => EopCamera.SmallEeoRectTargetHeight;

    public float GetEopViewportXExpanded() => EopCamera.SmallEopRectExpandedX;

    /// <summary>Paints the card in the theme's colour, a little darker, and returns that colour.</summary>
    public Colour SetBackgroundColor()
    {
        (byte r, byte g, byte b, _) = franchiseData.GetEopBackgroundColor().ToBytes();
        return backgroundEOPImage.Colour = Colour.FromBytes(Darken(r), Darken(g), Darken(b), smallEOPAlpha);

        // The subtraction is done in int and stopped at 0: with an offset of 10, 250 becomes 240
        // and 4 becomes 0, where a bare cast would wrap -6 round to 250.
        byte Darken(byte channel) => (byte)Math.Max(0, channel - colorDarkenOffset);
    }

    protected override void OnStarted()
    {
        RememberFadingGroups();
        if (!RenderingManager.IsLowTierDevice())
        {
            backgroundEOPImage.Parent!.Layer = RenderingLayers.EOP_BACKGROUND_LAYER;
        }
    }

    // The canvas cannot hang under this object, which moves and tilts as a camera.
    protected override void OnEnabled() => eopCanvas.SetActive(true);

    protected override void OnDisabled()
    {
        eopCanvas.SetActive(false);
        AbandonFullScreen();
    }

    private void OnPreprocessStep(StepTransition transition)
    {
        if (_skipPrepareEop)
        {
            _skipPrepareEop = false;
            return;
        }

        PrepareEop(transition, skipAnimation: false);
    }

    private void OnTransitionEnded(StepTransition transition)
    {
        PrepareEop(transition, skipAnimation: true);
        // Comes after PrepareEop, which positions the camera and so would set these positions
        // again.
        EopCamera.ResetStartEndPositions();
        _skipPrepareEop = true;
    }

    private void OnEnteringPreviewStep(StepTransition transition) => ShowNothing();

    private void OnExitBiPlayer()
    {
        App.Player.Must().PreprocessStepEvent -= OnPreprocessStep;
        App.Player.Must().TransitionEndedEvent -= OnTransitionEnded;
        App.Player.Must().PreviewStepStartedEvent -= OnEnteringPreviewStep;
        App.ExitPlayerEvent -= OnExitBiPlayer;

        EopCamera.Reset();
        EopRenderingCamera.CleanUp();
        // The groups go back to the creator before it is cleaned up. SetActive comes last and
        // raises EOPHideEvent, which hides the collapse handle.
        Creator.RecycleEopBricks(_eopBricksList);
        Creator.CleanUp();
        SetActive(false);
    }

    private void PrepareEop(StepTransition transition, bool skipAnimation)
    {
        StepInfo step = transition.to;
        if (step.bricks.Count == 0 || step.dontShowEop)
        {
            ShowNothing();
            return;
        }

        // True for a single step forward only: from 4 to 5 the difference is 1, while 5 to 4 gives
        // -1 and a jump from 4 to 7 gives 3.
        bool isNextStep = step.index - transition.from.index == 1 && !skipAnimation && !StepPanel.IsSliding;
        Creator.RecycleEopBricks(_eopBricksList);
        (float sine, float cosine) = MathF.SinCos(EopCamera.CameraAngle * Maths.DegreesToRadians);
        _eopBricksList = Creator.Create(step, sine, cosine);

        // Read before CreateBricksGrid, which sets the camera up for the new parts; the animation
        // has to start from the old viewport.
        Rect viewportBefore = EopCamera.Camera.Viewport;
        Bounds area = CreateBricksGrid(_eopBricksList);
        if (App.Player.Must().InitialStep || skipAnimation)
        {
            // Start and target are both the present viewport, and progress 1 applies the end
            // position at once, so nothing is left to animate.
            EopCamera.PositionCamera(area, EopCamera.Camera.Viewport, isNextStep);
            EopCamera.UpdateResizeAndRepositionCamera(1);
        }
        else
        {
            EopCamera.PositionCamera(area, viewportBefore, isNextStep);
        }

        // Still hides the panel if the creator returned no groups for the step.
        SetActive(true);
        EopRenderingCamera.UpdateBrickList(_eopBricksList);
    }

    private void ShowNothing()
    {
        Creator.RecycleEopBricks(_eopBricksList);
        SetActive(false);
        EopRenderingCamera.UpdateBrickList(_eopBricksList);
    }

    private void ChangeGroups(Action<EopBrickGroup> change)
    {
        _eopBricksList.ForEach(change);
        // Called once after the whole list has changed, not per group; a new setter for the groups
        // should go through here so that the rendering camera hears of it.
        EopRenderingCamera.SetDirtyOptional(false);
    }
}
