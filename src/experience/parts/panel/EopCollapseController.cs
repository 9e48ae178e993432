/*
 * Keeps a handle at the edge of the parts panel, toggles the panel between open and pushed aside
 * on a click, and stores that choice in the preferences. OnStarted hides the handle and waits for
 * the step panel's InitDoneEvent; Init then subscribes to the panel manager, its camera and the
 * input manager. From there the manager's events show, hide and re-check the handle, while each
 * late frame moves it along with the panel. A touch that starts on the handle owns the swipes
 * until its release, through _touchInside.
 */
namespace MEVRA;

/// <summary>The handle beside the parts panel, which pushes the panel aside and remembers that across visits.</summary>
public sealed class EopCollapseController : Component
{
    public const string EOP_EXPANDED_SETTING_KEY = "MEVRA_EOP_EXPANDED";

    public static readonly int ANIM_COLLAPSE = Animator.Id("Collapse");

    private StepPanelUI? _stepPanelUI;
    private EopManager? _eopManager;
    private bool _touchInside;
    private bool _isAnimating;

    public required Element parentCanvasRect { get; init; }

    public required Element panelImage { get; init; }

    public required Button hideShowButton { get; init; }

    public Element EopCollapseImage => panelImage;

    public bool ShowEop { get; private set; } = true;

    private EopHideButton CachedEopHideButton => field ??= hideShowButton.Require<EopHideButton>();

    private Element Handle => (Element)Owner;

    /// <summary>
    /// A null setting does not match the pattern, so the panel counts as expanded until a choice is
    /// stored.
    /// </summary>
    public static bool IsEopCollapsed() => PrefsSerializer.Load<EopExpandedSetting>(EOP_EXPANDED_SETTING_KEY) is { expanded: false };

    public void HideShowEOP()
    {
        ShowEop = !ShowEop;
        // The same trigger serves both directions, so ShowEop has to flip once per pulse to stay
        // in step with the animator.
        _stepPanelUI?.animator.PulseTrigger(ANIM_COLLAPSE);
        PrefsSerializer.Save(EOP_EXPANDED_SETTING_KEY, new EopExpandedSetting { expanded = ShowEop });
    }

    public void RegisterInputManagerEvents(bool register)
    {
        if (InputManager.Instance is not { } input)
        {
            return;
        }

        // Taking the handlers off first keeps a repeated registration from calling them twice;
        // with register false, this removal is the whole job.
        input.SwipeGestureRecognized -= OnSwipe;
        input.AnyTouchEnterRecognized -= OnTouchDown;
        input.AnyTouchExitRecognized -= OnTouchUp;
        if (register)
        {
            input.SwipeGestureRecognized += OnSwipe;
            input.AnyTouchEnterRecognized += OnTouchDown;
            input.AnyTouchExitRecognized += OnTouchUp;
        }
    }

    public void UpdateAlpha(float expandArrowAlpha, float collapseArrowAlpha) =>
        CachedEopHideButton.UpdateAlpha(expandArrowAlpha, collapseArrowAlpha);

    public void SetFranchiseColor(Colour colour) => panelImage.Colour = colour;

    protected override void OnCreated() => hideShowButton.Clicked.Add(HideShowEOP);

    protected override void OnStarted()
    {
        _stepPanelUI = MevraApplication.Require().MevraUI.Must().StepPanelUI;
        _stepPanelUI.InitDoneEvent += Init;
        MevraApplication.Require().ExitPlayerEvent += OnExitPlayerEvent;
        NoEOP();
    }

    protected override void OnLateFrame() => TrackPanel();

    protected override void OnDestroyed()
    {
        _stepPanelUI?.InitDoneEvent -= Init;
        LeavePanel();
        RegisterInputManagerEvents(false);
        MevraApplication.Instance?.ExitPlayerEvent -= OnExitPlayerEvent;
    }

    private void Init()
    {
        // Must run while _eopManager still holds the previous manager, or that one's events would
        // keep calling this handle.
        LeavePanel();
        _eopManager = MevraApplication.Require().MevraUI.Must().EopManager;
        _eopManager.EOPHideEvent += NoEOP;
        _eopManager.EOPShowEvent += WithEOP;
        _eopManager.EOPSmallEvent += CheckEOPCollapse;
        _eopManager.EopCamera.EOPAnimationStartedEvent += OnAnimationStarted;
        _eopManager.EopCamera.EOPAnimationFinishedEvent += OnAnimationFinished;
        RegisterInputManagerEvents(true);
        if (!_stepPanelUI.Must().alwaysShowEOPButton.on)
        {
            // The end of the bag may then apply the stored choice too, but once: CheckEOPCollapse
            // takes this handler off again.
            _stepPanelUI.FinishedBagEvent += CheckEOPCollapse;
        }
    }

    private void LeavePanel()
    {
        if (_eopManager is not null)
        {
            _eopManager.EOPHideEvent -= NoEOP;
            _eopManager.EOPShowEvent -= WithEOP;
            _eopManager.EOPSmallEvent -= CheckEOPCollapse;
            _eopManager.EopCamera.EOPAnimationStartedEvent -= OnAnimationStarted;
            _eopManager.EopCamera.EOPAnimationFinishedEvent -= OnAnimationFinished;
            _stepPanelUI?.FinishedBagEvent -= CheckEOPCollapse;
        }
    }

    private void OnExitPlayerEvent() => RegisterInputManagerEvents(false);

    private void OnAnimationStarted() => _isAnimating = true;

    private void OnAnimationFinished() => _isAnimating = false;

    private void CheckEOPCollapse()
    {
        _stepPanelUI?.FinishedBagEvent -= CheckEOPCollapse;
        // With false stored and ShowEop true, the raised click runs HideShowEOP, which flips
        // ShowEop to false and saves the same value. The next check finds both equal and does
        // nothing.
        if (PrefsSerializer.Load<EopExpandedSetting>(EOP_EXPANDED_SETTING_KEY) is { } stored && stored.expanded != ShowEop)
        {
            hideShowButton.Clicked.Raise();
        }
    }

    private void NoEOP() => Owner.SetActive(false);

    private void WithEOP()
    {
        Owner.SetActive(true);
        TrackPanel();
    }

    private void TrackPanel()
    {
        if (_eopManager is { } panel)
        {
            Vector2 canvas = parentCanvasRect.Size;
            // The manager gives fractions of the screen, with Y counted downwards, hence the
            // minus. On a 1000 by 800 canvas, X 0.1, width 0.2, Y 0.05 and height 0.5 put the
            // handle at (300, -40), 400 high.
            Handle.AnchoredPosition = new Vector2(panel.GetEopViewportX() + panel.GetEopViewportWidth(), -panel.GetEopViewportY()) * canvas;
            Handle.Height = panel.GetEopViewportHeight() * canvas.Y;
        }
    }

    private void OnTouchDown(InputManager.Zone zone, Vector2 position)
    {
        // The input events also arrive while the handle is hidden, so that is checked here, and no
        // drag may start while the panel's own animation moves it.
        if (Owner.ActiveInHierarchy && !_isAnimating && Handle.ContainsScreenPoint(position))
        {
            _touchInside = true;
            _stepPanelUI?.DisableShowHideUI(true);
            _eopManager?.EopCamera.ResetAcumulatedDelta();
        }
    }

    private void OnTouchUp(InputManager.Zone zone, Vector2 position)
    {
        // The release counts wherever the finger lifts, since it has to undo what OnTouchDown and
        // OnSwipe switched off.
        if (_touchInside)
        {
            _touchInside = false;
            hideShowButton.Interactable = true;
            _stepPanelUI?.DisableShowHideUI(false);
        }
    }

    private void OnSwipe(InputManager.Zone zone, Vector3 delta)
    {
        if (_touchInside)
        {
            // A drag is not a click.
            hideShowButton.Interactable = false;
            _eopManager?.EopCamera.SwipeCamera(delta.X);
        }
    }

    public sealed class EopExpandedSetting
    {
        public bool expanded;
    }
}
