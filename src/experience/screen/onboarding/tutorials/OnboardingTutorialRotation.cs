/*
 * Swings the preview camera around the model in time with a hand animation, while swipes go
 * through Feed to the recognisers. The hand's WaitForAnimationEvent releases each demonstration;
 * OnFrame then plays the curve, counts the loop and waits again. The subclasses supply the
 * gesture, the axis and a recogniser for each way, and one recognised way is enough to complete
 * the tip.
 */
using Animations = MEVRA.OnboardingHandAnimationController.Animations;

namespace MEVRA;

/// <summary>Shows how a drag turns the model. Each demonstration waits for the hand to land.</summary>
public abstract class OnboardingTutorialRotation(Animations gesture) : OnboardingGestureTutorial
{
    private OnboardingHandAnimationController? _hand;
    private Quaternion _startRotation;
    /// <summary>
    /// True from the start, so the preview rests at the curve's beginning until the hand first
    /// lands.
    /// </summary>
    private bool _waiting = true;
    private float _time;

    public required SceneObjectLink onboardingHandAnimationLink { get; init; }

    protected abstract Vector3 Axis { get; }

    public override void StartTutorial(OnboardingCamera camera)
    {
        base.StartTutorial(camera);
        _startRotation = StepCamera.Must().GetStepRotation();
        _hand = onboardingHandAnimationLink.gameObject!.Require<OnboardingHandAnimationController>();
        // Started once only, so the animation itself has to report a landing for each further
        // demonstration.
        _hand.StartAnimation(gesture);
        _hand.WaitForAnimationEvent += StopWaiting;
        InputManager.Require().SwipeGestureRecognized += Feed;
    }

    protected override void OnFrame()
    {
        // Time advances only when not waiting, because the left side is tested first.
        if (!_waiting && (_time += Clock.Delta) > duration)
        {
            (_time, _waiting) = (0, true);
            CountLoop();
        }

        (Preview.Must().Position, Preview.Rotation) = (StartPosition, _startRotation);
        // The pose was just reset, so the curve gives the whole angle and not an increment: at 1.5
        // of 3 seconds it is the value at 0.5. Without the reset, angles would pile up from frame
        // to frame.
        Preview.RotateAround(StepCamera.Must().GetRotateAroundPoint(), Axis, animationCurve.Evaluate(_time / duration));
    }

    protected override void OnDestroyed()
    {
        _hand?.WaitForAnimationEvent -= StopWaiting;
        InputManager.Instance?.SwipeGestureRecognized -= Feed;
    }

    private void StopWaiting() => _waiting = false;
}

/// <summary>Drag up or down to tilt the model.</summary>
public sealed class OnboardingTutorialVerticalRotation() : OnboardingTutorialRotation(Animations.VerticalRotation)
{
    public required OnboardingGestureRecognizer verticalPositiveGR { get; init; }

    public required OnboardingGestureRecognizer verticalNegativeGR { get; init; }

    protected override OnboardingGestureRecognizer[] Recognizers => [verticalPositiveGR, verticalNegativeGR];

    /// <summary>
    /// Read after OnFrame has restored the starting pose, so the axis stays the same throughout the
    /// swing.
    /// </summary>
    protected override Vector3 Axis => Preview.Must().Right;
}

/// <summary>Drag sideways to turn the model.</summary>
public sealed class OnboardingTutorialHorizontalRotation() : OnboardingTutorialRotation(Animations.HorizontalRotation)
{
    public required OnboardingGestureRecognizer horizontalPositiveGR { get; init; }

    public required OnboardingGestureRecognizer horizontalNegativeGR { get; init; }

    protected override OnboardingGestureRecognizer[] Recognizers => [horizontalPositiveGR, horizontalNegativeGR];

    /// <summary>
    /// The preview's own up in the starting pose, so a step with the model turned over is circled
    /// about its own axis.
    /// </summary>
    protected override Vector3 Axis => Preview.Must().Up;
}
