/*
 * Plays the camera and fade sequences that come between the request for a step and its
 * announcement. GoToStep hands AnnounceStep to CheckShowSubbuildTransition as the continuation,
 * which runs at once or after the sequence. A sequence changes bricks only for show and records
 * them in _enabledBricks and _disabledBricks; at the go signal ProcessNextStep calls
 * CheckFinishSubbuildTransition, which puts them back before the real change is made. A new
 * GoToStep first stops a running sequence through InterruptSubbuildTransition. ReleaseView gives
 * back what was taken over, whether the sequence ended or was stopped.
 */
namespace MEVRA;

// The sequences that show where a sub-assembly belongs. They fade bricks by ghosting them and moving the ghosts' alpha.
public sealed partial class BiPlayer
{
    private const float fadeOutGhostingTime = 1;
    private const float fadeInSubbuildTime = 1;
    private const float fadeOutModelToGhostTime = 1;
    private const float waithForUITime = 0;
    private const float fadeOutSubbuildBricksTime = 1;
    private const float fadeInModelToGhostTime = 1;

    private readonly List<StepBrick> _enabledBricks = [];
    private readonly List<StepBrick> _disabledBricks = [];
    private TimedSequence? _subBuildSequence;
    private bool _wasGhosting;

    /// <summary>A sequence has run for the pending change, and what it did to the bricks has still to be undone.</summary>
    private bool _subBuildTransitionRunning;

    public delegate void TransitionInitializedHandler();

    public delegate void TransitionStartedHandler(StepTransition stepTransition);

    public delegate void TransitionEndedHandler(StepTransition stepTransition);

    public event TransitionInitializedHandler? TransitionInitializedEvent;

    public event TransitionStartedHandler? TransitionStartedEvent;

    public event TransitionEndedHandler? TransitionEndedEvent;

    private void CheckShowSubbuildTransition(Action continuation)
    {
        // Both steps need a parent sub-build here. The first change of a path, whose origin is a
        // blank StepInfo, is announced by GoToStep without coming this way.
        bool crossesMultibuild = _stepTransition.from.Parent.Must().IsMultibuild || _stepTransition.to.Parent.Must().IsMultibuild;
        if (_stepTransition.HasSubBuildAnimation && !Sliding && !crossesMultibuild)
        {
            _subBuildSequence = Run(ShowSubbuildTransition(continuation));
        }
        else
        {
            continuation();
        }
    }

    private IEnumerable<Wait> ShowSubbuildTransition(Action continuation)
    {
        // Set before the first wait, so that a sequence stopped halfway is undone too.
        _subBuildTransitionRunning = true;
        TransitionInitializedEvent?.Invoke();
        InputManager.Require().SetLockedZones(InputManager.Zone.ALL);
        RenderingCamera?.ToggleFlashing(false);
        RenderingCamera?.ToggleOutline(false);
        OnDemandRenderingController.Instance?.StartOnDemandRendering(false);
        // Read before ghosting is forced on for the fades, since ReleaseView restores this value.
        _wasGhosting = GhostingManager.GhostingOn;
        GhostingManager.Toggle(on: true, updateBricks: false);

        if (_wasGhosting && _stepTransition.IsEnteringSubBuild)
        {
            yield return Wait.For(RenderingManager.FadeAlpha(RenderingManager.DEFAULT_GHOST_ALPHA, 0, fadeOutGhostingTime));
        }

        GhostingManager.Revert();
        // The small animation is tested first, so a change that has one slides the model away even
        // if it also enters a sub-build.
        yield return Wait.For(_stepTransition switch
        {
            { HasSmallSubBuildAnimation: true } => SlideModelAway(),
            { IsEnteringSubBuild: true } => EnterSubBuild(),
            _ => MountSubBuild(),
        });

        // The view is released first, because the continuation announces the step, and a handler
        // that navigates at once must not find this sequence still running.
        ReleaseView();
        continuation();
    }

    private IEnumerable<Wait> SlideModelAway()
    {
        TransitionStartedEvent?.Invoke(_stepTransition);
        yield return Wait.For(FadeOutModel(AnimateMoveCameraFadeAlpha(1, 0, fadeOutModelToGhostTime)));
        _stepCamera.ResetPosition();
        TransitionEndedEvent?.Invoke(_stepTransition);
    }

    private IEnumerable<Wait> EnterSubBuild()
    {
        StepInfo target = _stepTransition.to;
        yield return Wait.For(AnimateFocus(target.Parent.Must().ParentStep!));
        yield return Wait.For(FadeIn(target.subBuildBricks, fadeInSubbuildTime));

        RenderingManager.GhostArrows = true;
        TransitionStartedEvent?.Invoke(_stepTransition);
        yield return Wait.For(FadeOutModel(RenderingManager.FadeAlpha(1, 0, fadeOutModelToGhostTime)));
        RenderingManager.GhostAlpha = 0;
        yield return Wait.For(AnimateFocus(target));
        TransitionEndedEvent?.Invoke(_stepTransition);
        yield return Wait.Seconds(waithForUITime);

        float endAlpha = _wasGhosting ? RenderingManager.DEFAULT_GHOST_ALPHA : 0;
        yield return Wait.For(Fade(target.SubBuildBricksDelta, RenderingManager.FadeAlpha(1, endAlpha, fadeOutSubbuildBricksTime)));
        _explosionManager.ProcessExplosions(_stepTransition);
    }

    private IEnumerable<Wait> MountSubBuild()
    {
        StepInfo target = _stepTransition.to;
        TransitionStartedEvent?.Invoke(_stepTransition);
        _explosionManager.ProcessExplosions(_stepTransition);
        (RenderingManager.GhostAlpha, RenderingManager.GhostArrows) = (0, true);
        if (target.GetPreviousSubbuildStep() is { } previous)
        {
            yield return Wait.For(AnimateFocus(target));
            List<StepBrick> model = [.. PathInfo.GetActiveBricksForStep(previous, previous.index), .. target.bricks];
            yield return Wait.For(FadeIn(model, fadeInModelToGhostTime));
        }

        RenderingManager.GhostArrows = false;
        TransitionEndedEvent?.Invoke(_stepTransition);
    }

    private IEnumerable<Wait> FadeIn(List<StepBrick> bricks, float duration)
    {
        yield return Wait.For(Fade(bricks, RenderingManager.FadeAlpha(0, 1, duration)));
        // Switched on and recorded only after the fade: if that is stopped earlier, reverting the
        // ghosts is enough and there is nothing to switch off.
        PathInfo.ToggleBricks(bricks, on: true);
        _enabledBricks.AddRange(bricks);
    }

    /// <summary>
    /// Not an iterator, so the model is looked up and recorded as soon as this is called, before
    /// the fade runs. A fade stopped halfway therefore still has its bricks in _disabledBricks, to
    /// be switched on again.
    /// </summary>
    private IEnumerable<Wait> FadeOutModel(IEnumerable<Wait> fade)
    {
        List<StepBrick> model = PathInfo.GetActiveBricksForStep(_stepTransition.from, TargetStep);
        _disabledBricks.AddRange(model);
        return Fade(model, fade);
    }

    /// <summary>Shows bricks as ghosts while a fade runs, and leaves them hidden.</summary>
    private IEnumerable<Wait> Fade(List<StepBrick> bricks, IEnumerable<Wait> fade)
    {
        GhostingManager.Apply(bricks);
        yield return Wait.For(fade);
        GhostingManager.Revert();
    }

    private IEnumerable<Wait> AnimateFocus(StepInfo step)
    {
        yield return Wait.For(_stepCamera.CoAnimateCamera(GetStepCameraData(step), null));
        _stepCamera.UpdateBoundsWithFocusPoint();
    }

    private IEnumerable<Wait> AnimateMoveCameraFadeAlpha(float startAlpha, float endAlpha, float duration)
    {
        SceneObject eye = _stepCamera.Owner;
        Vector3 start = eye.Position;
        // On a 1920 by 1080 display the eye moves 1.78 to the left and 1 up in its own frame, so
        // the model slides off towards the lower right. The cast keeps the fraction of the ratio.
        Vector3 end = start + eye.Rotation.Rotate(new Vector3(-(float)Display.Width / Display.Height, 1, 0));
        for (float elapsed = 0; elapsed < duration; elapsed += Clock.Delta)
        {
            // At a quarter of the duration progress is 0.156, so an alpha going from 1 to 0 stands
            // at 0.84. The loop ends before progress reaches 1, and Fade then hides the bricks.
            float progress = Maths.SmoothStep(0, 1, elapsed / duration);
            eye.Position = Vector3.Lerp(start, end, progress);
            RenderingManager.GhostAlpha = Maths.Lerp(startAlpha, endAlpha, progress);
            yield return Wait.Frame;
        }
    }

    /// <summary>Gives back the ghost mode, the frame rate and the input that a sequence has taken over.</summary>
    private void ReleaseView()
    {
        _subBuildSequence = null;
        GhostingManager.Toggle(_wasGhosting, updateBricks: false);
        (RenderingManager.GhostAlpha, RenderingManager.GhostArrows) = (-1, false);
        OnDemandRenderingController.Instance?.StartOnDemandRendering(true);
        InputManager.Instance?.SetLockedZones(InputManager.Zone.NONE);
    }

    /// <summary>The controls are locked during a sequence, but the host and the developer overlay are not.</summary>
    private void InterruptSubbuildTransition()
    {
        if (_subBuildSequence is { IsRunning: true })
        {
            _subBuildSequence.Stop();
            // A stopped sequence does not reach the Revert at the end of Fade, so its ghosts are
            // cleared here. The brick lists are left for CheckFinishSubbuildTransition.
            GhostingManager.Revert();
            ReleaseView();
        }
    }

    /// <summary>Undoes what a sequence did to the bricks, so that the change can go on as if none had run.</summary>
    /// <returns>Whether one had run.</returns>
    private bool CheckFinishSubbuildTransition()
    {
        if (!_subBuildTransitionRunning)
        {
            return false;
        }

        _subBuildTransitionRunning = false;
        // A sequence may have left the camera elsewhere, so it is put on the target here. That is
        // why ProcessNextStep plays no camera animation when this method returns true.
        _stepCamera.Position(_stepTransition.to);
        _stepCamera.UpdateBoundsWithFocusPoint();
        // Off comes before on, so a brick that is in both lists ends up shown.
        PathInfo.ToggleBricks(_enabledBricks, on: false);
        PathInfo.ToggleBricks(_disabledBricks, on: true);
        _enabledBricks.Clear();
        _disabledBricks.Clear();
        RenderingCamera?.ToggleFlashing(true);
        RenderingCamera?.ToggleOutline(true);

        // For a change from step 4 to step 5 this runs from 5 to 4, to take back explosions that
        // the sequence processed; ProcessNextStep goes on to process them for the real change. A
        // separate object leaves _stepTransition as it was.
        var back = new StepTransition();
        back.Setup(_pathInfo, _stepTransition.to, _stepTransition.from, _stepCamera.angleThreshold);
        _explosionManager.ProcessExplosions(back);
        return true;
    }
}
