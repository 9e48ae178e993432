/*
 * Lets listeners follow a visit through events and links the player's own events to them.
 * SetupDependencies attaches the private Player callbacks to each new player, and they pass on its
 * steps and its finished setup. A step change can also lock the input, which then waits for the
 * listener to call the action it was given.
 */
namespace MEVRA;

public sealed partial class MevraApplication
{
    public delegate void SkuDraftLoadedHandler(SkuDraft? draft);

    public delegate void MEVRAReadyHandler();

    public delegate void PathLoadedHandler();

    public delegate void PlayerSetupFinishedHandler(PathInfo path);

    /// <summary>
    /// Calling completed releases the input, so a listener has to do it once it is done with the
    /// step.
    /// </summary>
    public delegate void PlayerStepChangedHandler(int chronologicalIndex, Action completed);

    /// <summary>
    /// stepNumber is the index of the step arrived at, passed on with nothing added.
    /// </summary>
    public delegate void PlayerPostStepHandler(int stepNumber);

    public delegate void ExitToParentAppHandler();

    public delegate void ExitPlayerHandler();

    public delegate void CustomCelebrationStartedHandler();

    public delegate void UiStateChangedHandler(bool visible);

    public delegate void ProgressTakenUpHandler();

    /// <summary>The draft is null when the product failed to load.</summary>
    public event SkuDraftLoadedHandler? SkuDraftLoadedEvent;

    public event MEVRAReadyHandler? MEVRAReadyEvent;

    /// <summary>A path's bricks have arrived; the player is set up half a second later.</summary>
    public event PathLoadedHandler? PathLoadedEvent;

    public event PlayerSetupFinishedHandler? PlayerSetupFinishedEvent;

    public event PlayerStepChangedHandler? PlayerStepChangedEvent;

    public event PlayerPostStepHandler? PlayerPostStepEvent;

    public event ExitToParentAppHandler? ExitToParentAppEvent;

    public event ExitPlayerHandler? ExitPlayerEvent;

    public event CustomCelebrationStartedHandler? CustomCelebrationStartedEvent;

    public event UiStateChangedHandler? UiStateChangedEvent;

    /// <summary>
    /// The product's record, which began from nothing as another program held the settings, has taken up what was stored at last:
    /// what shows progress shows it again.
    /// </summary>
    public event ProgressTakenUpHandler? ProgressTakenUpEvent;

    public void UiStateChanged(bool visible) => UiStateChangedEvent?.Invoke(visible);

    internal void ProgressTakenUp() => ProgressTakenUpEvent?.Invoke();

    public void StartPlayingCustomCelebrationAnimation() => CustomCelebrationStartedEvent?.Invoke();

    /// <summary>
    /// Tells the step panel that the animation is over. StartPlayingCustomCelebrationAnimation does
    /// not lead here by itself, so whoever plays the animation has to make this call.
    /// </summary>
    public void NotifyCustomCelebrationAnimationFinished() => MevraUI.Must().StepPanelUI.CustomCelebrationAnimationEnded();

    private void PlayerSetupFinished(PathInfo path)
    {
        PlayerSetupFinishedEvent?.Invoke(path);
        // Runs after the listeners, so they cannot count on the swapper being set up for this path
        // yet.
        StepCamera.Must().brickSwapper?.Setup(path);
    }

    private void PlayerStepChangedCallback(StepInfo step)
    {
        if (MevraAppConfig.UsePlayerStepChangedEvent)
        {
            // Locked before the event is raised, because a listener may call completed at once and
            // the release has to come last.
            HoldInput(true);
            PlayerStepChangedEvent?.Invoke(step.index, () => HoldInput(false));
        }
    }

    private void HoldInput(bool hold)
    {
        // Releasing sets the locked zones to NONE, which also drops a lock set before the hold.
        InputManager.Instance?.SetLockedZones(hold ? InputManager.Zone.ALL : InputManager.Zone.NONE);
        MevraUI.IfAlive()?.EopManager.EopCollapseController.RegisterInputManagerEvents(!hold);
    }

    private void PlayerPostStep(StepTransition transition) => PlayerPostStepEvent?.Invoke(transition.to.index);
}
