/*
 * Takes the parts panel from small to full screen and back. A click or tap reaches
 * EopPanelClicked, which calls ShowFullscreenEop or CloseFullscreenEop; these set _animating,
 * pulse the step panel's animator and return. State changes only when CameraAnimationEnded is
 * called at the end, so during the movement it still names the old size, and _animating turns
 * further requests away. StartFadeUI and UpdateFadeUI dim and restore the surrounding controls
 * meanwhile. AbandonFullScreen clears up if the panel is disabled halfway.
 */
namespace MEVRA;

// The step panel's animator runs the enlarging and the shrinking, and reports their end.
public sealed partial class EopManager
{
    public static readonly int ANIM_ENLARGE = Animator.Id("Enlarge");
    public static readonly int ANIM_MUST_ENLARGE = Animator.Id("MustEnlarge");

    private readonly List<(FadeCanvasGroupInfo Info, PanelGroup Group)> _fadeCanvasGroupsInfo = [];
    /// <summary>
    /// Runs parallel to _fadeCanvasGroupsInfo, index by index: the alpha each group had when the
    /// last fade-out began, or at start-up before the first one.
    /// </summary>
    private readonly List<float> _fadeCanvasGroupsAlpha = [];
    private bool _animating;

    /// <summary>The controls that fade while the panel fills the screen.</summary>
    public IReadOnlyList<FadeCanvasGroupInfo> fadeUICanvasGroupsLinks { get; init; } = [];

    /// <summary>True from the request on, although growing may first have to wait for the controls to slide back in.</summary>
    public bool IsGrowingOrShrinking => _animating;

    public void ShowFullscreenEop(bool playSound)
    {
        if (_animating || State == EopState.FULLSCREEN)
        {
            return;
        }

        if (State == EopState.HIDDEN)
        {
            // A hidden panel has nothing to enlarge, yet a step change may be waiting for this
            // event, so it is raised at once.
            EOPSmallEvent?.Invoke();
            return;
        }

        BlockBackgroundUIRaycast(false);
        // Set before the event below, so that a handler which asks for full screen again is turned
        // away by the first check.
        _animating = true;
        BeforeEopFullscreenEvent?.Invoke();
        eopButton.Interactable = false;
        StepPanel.animator.PulseTrigger(ANIM_ENLARGE);
        StepPanel.animator.SetFlag(ANIM_MUST_ENLARGE, true);
        EnableTapEvent(true);
        if (playSound && !AutoFullScreenOn)
        {
            App.AudioManager.PlayEOPClickSound();
        }
    }

    /// <param name="animated">Makes no difference: the panel always shrinks visibly.</param>
    public void CloseFullscreenEop(bool animated)
    {
        if (_animating || State != EopState.FULLSCREEN)
        {
            return;
        }

        _animating = true;
        EnableTapEvent(false);
        EnableBrickInteraction(false);
        ResetBricksRotation();
        eopButton.Interactable = false;
        // The trigger that enlarges also shrinks; the animator's present state decides the
        // direction.
        StepPanel.animator.PulseTrigger(ANIM_ENLARGE);
        if (AutoFullScreenOn)
        {
            App.AudioManager.PlayNextOrBackStepSound(true, true);
        }
        else
        {
            App.AudioManager.PlayEOPClickSound();
        }

        NextButtonEvent?.Invoke();
    }

    public void CameraAnimationEnded()
    {
        // Cleared first: the small event may run a whole step change that enlarges the panel again.
        _animating = false;
        // State still holds the size the animation started from, so SMALL means the panel has just
        // finished growing. A panel hidden meanwhile matches neither branch and raises no event.
        if (State == EopState.SMALL)
        {
            State = EopState.FULLSCREEN;
            EnableBrickInteraction(true);
            App.MevraUI.Must().BackButtonHandler.AddBackButtonAction(BackButtonPressed);
            BlockBackgroundUIRaycast(false);
            EOPFullscreenEvent?.Invoke();
        }
        else if (State == EopState.FULLSCREEN)
        {
            State = EopState.SMALL;
            App.MevraUI.Must().BackButtonHandler.RemoveBackButtonAction(BackButtonPressed);
            BlockBackgroundUIRaycast(true);
            EOPSmallEvent?.Invoke();
        }
    }

    /// <summary>Enabling waits a frame, so that the release that ends a drag is not taken for a click.</summary>
    public void EnableEOPButton(bool enable)
    {
        if (enable && Owner.ActiveInHierarchy)
        {
            // _animating is read when the delayed call runs, so an animation that starts in
            // between keeps the button off.
            CallAfter(0, () => eopButton.Interactable = !_animating);
        }
        else
        {
            // A pending enable has to go, or it would switch the button back on a frame later.
            CancelDelayedCalls();
            eopButton.Interactable = enable;
        }
    }

    public void StartFadeUI(bool fadeIn)
    {
        App.UiStateChanged(fadeIn);
        // Only a fade-out records the alphas; a fade-in needs the values from before the controls
        // were dimmed.
        for (int i = 0; !fadeIn && i < _fadeCanvasGroupsInfo.Count; i++)
        {
            _fadeCanvasGroupsAlpha[i] = _fadeCanvasGroupsInfo[i].Group.Alpha;
        }
    }

    public void UpdateFadeUI(float progress, bool fadeIn)
    {
        progress = Maths.Clamp01(progress);
        for (int i = 0; i < _fadeCanvasGroupsInfo.Count; i++)
        {
            (FadeCanvasGroupInfo info, PanelGroup group) = _fadeCanvasGroupsInfo[i];
            // Fading in takes the groups that were opaque before the fade-out, plus those marked
            // fadeIn that are not yet opaque. Fading out takes those marked fadeOut that are still
            // visible. At progress 0.25 a group gets alpha 0.25 on the way in and 0.75 on the way
            // out.
            bool fades = fadeIn ? _fadeCanvasGroupsAlpha[i] >= 1 || (info.fadeIn && group.Alpha < 1) : info.fadeOut && group.Alpha > 0;
            if (fades && group.IsAlive())
            {
                group.Alpha = fadeIn ? progress : 1 - progress;
            }
        }
    }

    /// <param name="block">True lets the main zone's controls take touches.</param>
    private static void BlockBackgroundUIRaycast(bool block)
    {
        foreach (CanvasGroupRef link in InputManager.Instance?.mainZoneCanvasGroups ?? [])
        {
            if (link.canvasGroup.IfAlive() is { } group)
            {
                group.Interactable = group.BlocksPointer = block;
            }
        }
    }

    private void RememberFadingGroups()
    {
        foreach (FadeCanvasGroupInfo info in fadeUICanvasGroupsLinks)
        {
            if (info.canvasGroupLink.canvasGroup is { } group)
            {
                _fadeCanvasGroupsInfo.Add((info, group));
                _fadeCanvasGroupsAlpha.Add(group.Alpha);
            }
        }
    }

    /// <summary>A panel that is hidden while it waits to grow must neither grow later nor leave the controls blocked.</summary>
    private void AbandonFullScreen()
    {
        // Runs at every disable, even with no animation pending, because a panel that already
        // fills the screen has the controls blocked too.
        BlockBackgroundUIRaycast(true);
        if (_animating)
        {
            _animating = false;
            eopButton.Interactable = true;
            EnableTapEvent(false);
            ScreenLinks.StepPanel.stepPanelUI.IfAlive()?.animator.SetFlag(ANIM_MUST_ENLARGE, false);
        }
    }

    private void BackButtonPressed() => CloseFullscreenEop(animated: false);

    private void EopPanelClicked()
    {
        if (State == EopState.FULLSCREEN)
        {
            CloseFullscreenEop(animated: false);
        }
        else if (State == EopState.SMALL)
        {
            ShowFullscreenEop(playSound: true);
            // ShowFullscreenEop keeps silent in automatic mode, so the sound for a real click is
            // played here.
            if (AutoFullScreenOn)
            {
                App.AudioManager.PlayEOPClickSound();
            }
        }
    }

    private void OnTapRecognized(InputManager.Zone zone, Vector2 position)
    {
        if (!_animating && zone.HasFlag(InputManager.Zone.MAIN))
        {
            EopPanelClicked();
        }
    }

    private void EnableTapEvent(bool enable)
    {
        // Removed first, so that enabling twice does not make one tap count as two.
        InputManager.Instance?.TapRecognized -= OnTapRecognized;
        if (enable)
        {
            InputManager.Require().TapRecognized += OnTapRecognized;
        }
    }

    private void EnableBrickInteraction(bool enable) => _eopBricksList.ForEach(group => group.SetColliders(enable));

    private void ResetBricksRotation() => _eopBricksList.ForEach(group => group.ResetBricksRotation());

    public sealed record FadeCanvasGroupInfo(CanvasGroupRef canvasGroupLink, bool fadeIn, bool fadeOut);
}
