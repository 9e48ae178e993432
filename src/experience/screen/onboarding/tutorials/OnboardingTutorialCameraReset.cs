/*
 * Sets the reset button's animation going and completes the tip on a press or a double-tap reset,
 * both through CallTutorialCompleteEvent, which raises its event once per start. The animation is
 * calmed separately, when completedTutorial is raised.
 */
namespace MEVRA;

/// <summary>The reset button beckons until it is pressed or a double tap resets the view.</summary>
public sealed class OnboardingTutorialCameraReset : OnboardingTutorial
{
    private Button? _resetButton;

    public required SceneObjectLink resetButtonLink { get; init; }

    public required DataAssetEventVoid completedTutorial { get; init; }

    public override bool HasWindowAnimation => false;

    public override void StartTutorial(OnboardingCamera camera)
    {
        base.StartTutorial(camera);
        StepCamera.Must().DoubleTapResetEvent += CallTutorialCompleteEvent;
        _resetButton = resetButtonLink.gameObject!.Require<Button>();
        _resetButton.Require<Animator>().SetTrigger("Start");
        _resetButton.Clicked.Add(CallTutorialCompleteEvent);
        // Subscribed after _resetButton is set, since Calm relies on it.
        completedTutorial.EventListeners += Calm;
    }

    protected override void OnDestroyed()
    {
        // The camera and button are null if the tip was never started.
        StepCamera?.DoubleTapResetEvent -= CallTutorialCompleteEvent;
        _resetButton?.Clicked.Remove(CallTutorialCompleteEvent);
        completedTutorial.EventListeners -= Calm;
    }

    private void Calm(DataAssetEventSystem.Void nothing)
    {
        Animator animator = _resetButton!.Require<Animator>();
        // Clears a "Start" not yet consumed, which could otherwise set the button beckoning again
        // after "Idle".
        animator.ResetTrigger("Start");
        animator.SetTrigger("Idle");
    }
}
