namespace MEVRA;

/// <summary>Plays the hand, or the mouse, that shows a gesture in the tip window.</summary>
public sealed class OnboardingHandAnimationController : Component
{
    private bool _animationTriggered;

    public delegate void WaitForAnimationHandler();

    /// <summary>The hand has landed and is about to move.</summary>
    public event WaitForAnimationHandler? WaitForAnimationEvent;

    public enum Animations
    {
        HorizontalRotation,
        VerticalRotation,
        Pinch,
    }

    public void StartAnimation(Animations animation)
    {
        _animationTriggered = true;
        Pulse(animation switch
        {
            Animations.HorizontalRotation => "SlideHorizontal",
            Animations.VerticalRotation => "SlideVertical",
            Animations.Pinch => "Pinch",
            _ => null,
        });
    }

    public void StopAnimation() => Pulse(_animationTriggered ? "Idle" : null);

    public void BeginAnimationEnded() => WaitForAnimationEvent?.Invoke();

    protected override void OnDisabled() => _animationTriggered = false;

    private void Pulse(string? trigger)
    {
        if (trigger is not null)
        {
            Owner.Require<Animator>().PulseTrigger(Animator.Id(trigger));
        }
    }
}
