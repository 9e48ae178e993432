/*
 * Plays the celebrations for a finished sub-build and for the finished path. ShowSubbuildComplete
 * calls onComplete at once or after a confetti sequence, and a second call during that sequence
 * ends it early. ShowPathComplete brings up the complete button, after a longer sequence with
 * input locked when one is due. With custom celebration events the host plays its own animation
 * instead, and the sequence waits until CustomCelebrationAnimationEnded is called.
 */
namespace MEVRA;

public sealed partial class StepPanelUI
{
    private TimedSequence? _confettiCoroutine;
    private bool _firstTimeCompleting = true;
    private bool _playingCustomConfettiAnimation;

    public required SceneObjectLink pathCompleteConfetti { get; init; }

    /// <summary>A sub-build of more bricks than this is celebrated.</summary>
    public int minimumSmallConfettiBricks { get; init; } = 10;

    public int minimumMediumConfettiBricks { get; init; } = 20;

    /// <summary>
    /// Searches inactive objects too, since ShowConfetti leaves the confetti switched off between
    /// celebrations. The link must be resolved before the first use.
    /// </summary>
    private ConfettiController Confetti => field ??= pathCompleteConfetti.gameObject!.GetInChildren<ConfettiController>(includeInactive: true)!;

    private bool WaitsForHostCelebration => App.MevraAppConfig.UseCustomCelebrationEvents && _firstTimeCompleting;

    /// <summary>The host reports that its own celebration has ended.</summary>
    public void CustomCelebrationAnimationEnded()
    {
        _playingCustomConfettiAnimation = false;
        playerUIController.AnimateCompleteButton(true);
    }

    private void ShowConfetti(bool show) => pathCompleteConfetti.gameObject?.SetActive(show);

    private void StopSubbuildCelebration()
    {
        _confettiCoroutine?.Stop();
        _confettiCoroutine = null;
        ShowConfetti(false);
    }

    private void ShowSubbuildComplete(StepInfo step, Action onComplete)
    {
        if (_confettiCoroutine is not null)
        {
            // A second press cuts the celebration short.
            StopSubbuildCelebration();
            Confetti.ResetTarget();
            // The stopped sequence no longer reaches its own onComplete, so the call is made here.
            onComplete();
        }
        else if (step.bricksInSubbuilds.Count > minimumSmallConfettiBricks)
        {
            // Aggregate has no seed and would throw on an empty list, which the count check above
            // keeps out for any threshold from zero up.
            Bounds bounds = step.bricksInSubbuilds.Select(WorldBounds).Aggregate((all, brick) => all.Including(brick));
            _confettiCoroutine = Run(PlaySubbuildCompletedAnimation(step.bricksInSubbuilds.Count, bounds.Centre, onComplete));
        }
        else
        {
            onComplete();
        }

        static Bounds WorldBounds(StepBrick brick)
        {
            brick.CalculateBounds();
            return brick.GetBrickBounds();
        }
    }

    private IEnumerable<Wait> PlaySubbuildCompletedAnimation(int brickCount, Vector3 target, Action onComplete)
    {
        App.AudioManager.PlaySubbuildCompleteSound();
        yield return Wait.Seconds(0.1f);

        // With the default limits, 10 bricks get no confetti, 11 to 20 the small kind and 21 or
        // more the medium.
        Confetti.SetType(brickCount > minimumMediumConfettiBricks ? ConfettiType.Medium : ConfettiType.Small);
        Confetti.SetTarget(ViewCamera.WorldToScreen(target));
        yield return Wait.For(PlayConfetti());
        onComplete();
    }

    private IEnumerable<Wait> PlayConfetti()
    {
        ShowConfetti(true);
        yield return Wait.Seconds(Confetti.GetDuration());
        ShowConfetti(false);
    }

    private void ShowPathComplete(StepInfo step)
    {
        if (!step.isLast)
        {
            playerUIController.TogglePathCompleteButton(false, testAnimator: false);
            return;
        }

        if (App.MevraAppConfig.PathCompleteCelebrationAlways || _firstTimeCompleting)
        {
            Run(PlayPathCompleteAnimation());
        }
        else
        {
            playerUIController.TogglePathCompleteButton(true, testAnimator: false);
        }

        if (!WaitsForHostCelebration)
        {
            playerUIController.AnimateCompleteButton(true);
        }

        // Cleared only after the checks above: WaitsForHostCelebration reads it, and the button
        // would otherwise be animated before the host's celebration had ended.
        _firstTimeCompleting = false;
        ViewCamera.Owner.Require<MevraRenderingCamera>().ActivateShadows();
    }

    private IEnumerable<Wait> PlayPathCompleteAnimation()
    {
        // Input stays locked and on-demand rendering off until the end of this sequence, so code
        // that stops it early has to restore both.
        InputManager.Require().SetLockedZones(InputManager.Zone.ALL);
        OnDemandRenderingController.Instance?.StartOnDemandRendering(false);
        if (App.MevraAppConfig.UseCustomCelebrationEvents)
        {
            // Set before the host is told, so that a report that comes back at once is not
            // overwritten and the loop below can end.
            _playingCustomConfettiAnimation = true;
            App.StartPlayingCustomCelebrationAnimation();
            while (_playingCustomConfettiAnimation)
            {
                yield return Wait.Frame;
            }
        }
        else
        {
            App.AudioManager.PlayOnModelCompleteSound(false);
            yield return Wait.Seconds(1);

            Confetti.SetType(ConfettiType.Large);
            Confetti.ResetTarget();
            yield return Wait.For(PlayConfetti());
        }

        App.AudioManager.PlayCheckmark();
        if (!WaitsForHostCelebration)
        {
            playerUIController.TogglePathCompleteButton(true, testAnimator: true);
        }

        yield return Wait.Seconds(0.4f);
        InputManager.Require().SetLockedZones(InputManager.Zone.NONE);
        OnDemandRenderingController.Instance?.StartOnDemandRendering(true);
    }
}
