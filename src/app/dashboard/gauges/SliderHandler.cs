/*
 * Turns each MSG_COUNTDOWN_ACTIVE message into a flag on the animator beside it, which moves a
 * gauge between idling and filling.
 */
namespace Farwind.App;

/// <summary>Tells its object's animator whether a countdown runs.</summary>
public sealed class SliderHandler : Component
{
    /// <summary>
    /// Shared with the transitions in GaugesLayout, so both sides use one name.
    /// </summary>
    public const string ActiveFlag = "Active";

    private Animator _animator => Owner.Require<Animator>();

    protected override void OnEnabled() => Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, UpdateAnimator);

    protected override void OnDisabled() => Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, UpdateAnimator);

    private void UpdateAnimator(bool running) => _animator.SetFlag(ActiveFlag, running);
}
