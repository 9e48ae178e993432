using Tovo.Vaxel;

namespace MEVRA;

// The reactions to the player's step cycle.
public sealed partial class StepPanelUI
{
    private static readonly int s_antiFullEop = Animator.Id("AntiFullEop");

    private int _stepBrickCount;

    /// <summary>The step that has just mounted a sub-build, which the next press of the next button celebrates.</summary>
    private StepInfo? _lastMountingStep;

    /// <summary>The parent of the multiplier labels.</summary>
    public required Element stepInfoPanel { get; init; }

    public required Template<Label> textTemplate { get; init; }

    /// <summary>True from a tap on the bookmark until that step is final.</summary>
    public bool BookmarkClicked { get; private set; }

    private void SubscribeToPlayer()
    {
        Player.PreStepEvent -= PreStepCallback;
        Player.PreprocessStepEvent -= PreprocessStepCallback;
        Player.FinalizedStepEvent -= FinalizedStepCallback;
        Player.SlidingEndedEvent -= SlidingEndedCallback;
        Player.TransitionStartedEvent -= TransitionStartedCallback;
        Player.TransitionEndedEvent -= TransitionEndedCallback;
        Player.PreviewStepStartedEvent -= PreviewSubbuildStartedCallback;
        Player.PreviewStepEndedEvent -= PreviewSubbuildEndedCallback;

        Player.PreStepEvent += PreStepCallback;
        Player.PreprocessStepEvent += PreprocessStepCallback;
        Player.FinalizedStepEvent += FinalizedStepCallback;
        Player.SlidingEndedEvent += SlidingEndedCallback;
        Player.TransitionStartedEvent += TransitionStartedCallback;
        Player.TransitionEndedEvent += TransitionEndedCallback;
        Player.PreviewStepStartedEvent += PreviewSubbuildStartedCallback;
        Player.PreviewStepEndedEvent += PreviewSubbuildEndedCallback;
    }

    private void TransitionStartedCallback(StepTransition transition)
    {
        _inTransition = true;
        AnimateShowHideUI(show: false);
    }

    private void TransitionEndedCallback(StepTransition transition)
    {
        _inTransition = false;
        AnimateShowHideUI(show: true);
    }

    private void PreprocessStepCallback(StepTransition transition)
    {
        animator.SetFlag(s_antiFullEop, transition.to.index - transition.from.index != 1 || IsSliding);
        iconsPanel.ToggleShooterIcon(false);
        iconsPanel.ToggleStickerIcon(false);
        ShowingBag = false;
        _stepBrickCount = transition.to.bricks.Count;
        CheckShowBag(transition.to);
    }

    private void PreStepCallback(StepTransition transition)
    {
        FadeResetButton(false, ResetFadeSeconds);
        playerUIController.TogglePathCompleteButton(false, testAnimator: true);
        iconsPanel.ToggleRotateIcon(transition.to.isRotated);
        StopSubbuildCelebration();
        _lastMountingStep = transition.IsForward && transition.IsMountingSubBuild ? transition.to : null;
    }

    private void FinalizedStepCallback(StepInfo step)
    {
        BookmarkClicked = false;
        iconsPanel.ToggleShooterIcon(step.step.Must().DontShootInEye);
        iconsPanel.ToggleStickerIcon(step.step.StepHasSticker());
        ShowPathComplete(step);
    }

    private void SlidingEndedCallback(StepInfo step, Action? finalizeStep)
    {
        finalizeStep?.Invoke();
        if (!step.isLast && playerUIController.PathCompleteButtonActive)
        {
            playerUIController.AnimateCompleteButton(false);
        }
    }

    private void PreviewSubbuildStartedCallback(StepTransition transition)
    {
        Step step = transition.to.step.Must();
        Box box = step.SubBuildElementsCameraFitting;
        if (box.Min.KestoValue == Vector3.Zero && box.Max.KestoValue == Vector3.Zero)
        {
            box = step.VisibleElementsCameraFitting;
        }

        var corner = new Vector2(ViewCamera.WorldToViewport(box.Max.KestoValue).X, ViewCamera.WorldToViewport(box.Min.KestoValue).Y);
        Label label = textTemplate.Create(stepInfoPanel);
        label.Position = (corner * stepInfoPanel.Canvas!.PixelRect.Size).WithZ();
        label.Text = FormattableString.Invariant($"x{transition.to.Parent.Must().Multiplier}");
        ListenToTwoFingers(false);
    }

    private void PreviewSubbuildEndedCallback(StepTransition transition)
    {
        RemoveMultiplierLabels();
        ListenToTwoFingers(true);
    }

    private void RemoveMultiplierLabels()
    {
        foreach (SceneObject label in stepInfoPanel)
        {
            label.Destroy();
        }
    }

    private void NextStepClickedCallback(Action advance)
    {
        if (_lastMountingStep is not { } mounting)
        {
            advance();
            return;
        }

        Player.StopCameraAnimation();
        ShowSubbuildComplete(mounting, () =>
        {
            _lastMountingStep = null;
            advance();
        });
    }

    private void BookmarkClickedCallback() => BookmarkClicked = true;
}
