/*
 * Moves the preview towards and away from the model in step with the pinching hand, while pinch
 * input goes through Feed to two recognisers. Either one completes the tip, as OnRecognized is not
 * overridden here. Each finished demonstration is counted, so with the defaults of 3 seconds and 8
 * loops the time-out event comes after about 24 seconds.
 */
namespace MEVRA;

/// <summary>Pinch, or turn the wheel, to zoom. The curve is a share of the distance to the model, so that it suits models of any size.</summary>
public sealed class OnboardingTutorialPinch : OnboardingGestureTutorial
{
    private float _time;

    public required SceneObjectLink onboardingHandAnimationLink { get; init; }

    public required OnboardingGestureRecognizer positiveGR { get; init; }

    public required OnboardingGestureRecognizer negativeGR { get; init; }

    protected override OnboardingGestureRecognizer[] Recognizers => [positiveGR, negativeGR];

    public override void StartTutorial(OnboardingCamera camera)
    {
        base.StartTutorial(camera);
        FaceModel();
        AnimateHand();
        InputManager.Require().PinchGestureRecognized += OnPinch;
    }

    protected override void OnFrame()
    {
        // The overshoot is dropped, so the curve is never evaluated beyond 1.
        if ((_time += Clock.Delta) > duration)
        {
            _time = 0;
            AnimateHand();
            CountLoop();
        }

        float distance = Vector3.Distance(StartPosition, StepCamera.Must().GetRotateAroundPoint());
        // Measured from the start position each frame, so moves do not add up: at a distance of
        // 10, a curve value of 0.2 puts the preview 2 closer.
        Preview.Must().Position = StartPosition + (Preview.Forward * distance * animationCurve.Evaluate(_time / duration));
    }

    protected override void OnDestroyed() => InputManager.Instance?.PinchGestureRecognized -= OnPinch;

    private void AnimateHand() => onboardingHandAnimationLink.gameObject!.Require<OnboardingHandAnimationController>()
        .StartAnimation(OnboardingHandAnimationController.Animations.Pinch);

    /// <summary>
    /// The one delta fills each component, so a recogniser can read it on either axis.
    /// </summary>
    private void OnPinch(InputManager.Zone zone, float delta, Vector2 position) => Feed(zone, new Vector3(delta));
}
