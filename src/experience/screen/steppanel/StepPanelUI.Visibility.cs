using Zone = MEVRA.InputManager.Zone;

namespace MEVRA;

// The controls make way while the child moves the model, and the reset button appears afterwards.
public sealed partial class StepPanelUI
{
    private const float ResetFadeSeconds = 0.5f;

    private static readonly int s_hide = Animator.Id("Hide");
    private static readonly int s_unhide = Animator.Id("Unhide");

    private bool _stateUIHidden;
    private bool _allowShowHide = true;
    private bool _gesturesRegistered;
    private bool _inTransition;

    /// <summary>The touch began on the parts panel or its handle.</summary>
    private bool _ignoreTouchGestures;
    private TimedSequence? _fadeResetCoroutine;

    public required Button resetPositionButton { get; init; }

    /// <summary>The frame of the parts panel.</summary>
    public required SceneObjectLink alwaysOnEOPAnimator { get; init; }

    public Element CollapseButtonLinkImage => TouchExclusionRect;

    public Element AlwaysOnEOPAnimatorImage => (Element)alwaysOnEOPAnimator.gameObject!;

    private PanelGroup ResetButtonGroup => field ??= resetPositionButton.GetInParents<PanelGroup>()!;

    public void RegisterGestures(bool register)
    {
        InputManager? input = InputManager.Instance;
        if (!register)
        {
            input?.AnyTouchEnterRecognized -= AnyTouchEnterRecognized;
            input?.SwipeGestureRecognized -= AnimateShowHideUI;
            input?.AnyTouchExitRecognized -= AnyTouchExitRecognized;
            ListenToTwoFingers(false);
        }
        else if (!_gesturesRegistered)
        {
            InputManager.Require().AnyTouchEnterRecognized += AnyTouchEnterRecognized;
            InputManager.Require().SwipeGestureRecognized += AnimateShowHideUI;
            InputManager.Require().AnyTouchExitRecognized += AnyTouchExitRecognized;
            ListenToTwoFingers(true);
        }

        _gesturesRegistered = register;
    }

    public void DisableShowHideUI(bool disable)
    {
        _allowShowHide = !disable;

        // A transition may have ended while showing was disabled.
        if (!_inTransition)
        {
            AnimateShowHideUI(show: true);
        }
    }

    public void AnimateShowHideUI(bool show, bool fadeReset = false)
    {
        if (ShowingBag || !_allowShowHide || show != _stateUIHidden)
        {
            return;
        }

        _stateUIHidden = !show;
        animator.ResetTrigger(s_unhide);
        animator.ResetTrigger(s_hide);
        animator.SetTrigger(show ? s_unhide : s_hide);
        if (show && fadeReset)
        {
            FadeResetButton(true, ResetFadeSeconds);
        }

        App.UiStateChanged(show);
    }

    /// <summary>Shows or hides the model together with the buttons.</summary>
    public void Show(bool show)
    {
        Player.ToggleVisibility(show);
        App.UiStateChanged(show);
        ShowButtons(show);
    }

    public void ShowButtons(bool show)
    {
        moreSettingsButton.SetActive(show);
        exitBiButton.SetActive(show);
        iconsPanel.Owner.SetActive(show);
        bottomAreaPanel.SetActive(show);
        if (!show)
        {
            FadeResetButton(false, 0);
        }
    }

    public void SetEopAlpha(float alpha)
    {
        AlwaysOnEOPAnimatorImage.UpdateAlpha(alpha);
        CollapseButtonLinkImage.UpdateAlpha(alpha);
    }

    /// <summary>A request that arrives in the middle of a fade is ignored.</summary>
    public void FadeResetButton(bool fadeIn, float duration)
    {
        if (ResetButtonGroup.Alpha == (fadeIn ? 0 : 1))
        {
            ResetButtonGroup.Interactable = fadeIn;
            _fadeResetCoroutine?.Stop();
            _fadeResetCoroutine = Run(FadeResetButtonAlpha(fadeIn, duration));
        }
    }

    private IEnumerable<Wait> FadeResetButtonAlpha(bool fadeIn, float duration)
    {
        float progress = 0;
        while (progress < 1)
        {
            yield return Wait.Frame;
            progress = duration > 0 ? Math.Min(1, progress + (Clock.Delta / duration)) : 1;
            ResetButtonGroup.Alpha = fadeIn ? progress : 1 - progress;
        }
    }

    private void ResetButtonPressed()
    {
        StepView.ResetCamera(Zone.MAIN, Vector2.Zero);
        FadeResetButton(false, ResetFadeSeconds);
    }

    private void ListenToTwoFingers(bool listen)
    {
        InputManager? input = InputManager.Instance;
        input?.PanGestureRecognized -= AnimateShowHideUI;
        input?.PinchGestureRecognized -= AnimateShowUI;
        if (listen)
        {
            InputManager.Require().PanGestureRecognized += AnimateShowHideUI;
            InputManager.Require().PinchGestureRecognized += AnimateShowUI;
        }
    }

    private void AnyTouchEnterRecognized(Zone zone, Vector2 position) =>
        _ignoreTouchGestures |= zone.HasFlag(Zone.EOP) || TouchExclusionRect.ContainsScreenPoint(position);

    private void AnyTouchExitRecognized(Zone zone, Vector2 position)
    {
        _ignoreTouchGestures = false;

        // A lock that began during the gesture takes its zone away, but the controls that it hid must still return.
        if (zone.HasFlag(Zone.MAIN) || !_inTransition)
        {
            AnimateShowHideUI(show: true, fadeReset: true);
        }
    }

    private void AnimateShowHideUI(Zone zone, Vector3 delta) => HideForGestureIn(zone);

    private void AnimateShowHideUI(Zone zone, Vector2 delta) => HideForGestureIn(zone);

    private void AnimateShowUI(Zone zone, float delta, Vector2 position) => HideForGestureIn(zone);

    private void HideForGestureIn(Zone zone)
    {
        if (zone.HasFlag(Zone.MAIN) && !_ignoreTouchGestures)
        {
            AnimateShowHideUI(show: false);
        }
    }
}
