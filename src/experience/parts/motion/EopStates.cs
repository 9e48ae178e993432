namespace MEVRA;

/// <summary>A state of the step panel's animator that hands its hooks to the controller beside the animator.</summary>
public abstract class EopStateBehaviour : StateBehaviour
{
    protected UIAnimationController? Controller { get; private set; }

    public override void OnCreated(Animator animator) => Controller = animator.Owner.Require<UIAnimationController>();
}

/// <summary>The panel is at rest.</summary>
public sealed class DefaultEopState : EopStateBehaviour
{
    public override void OnEnter(Animator animator) => Controller.Must().StartDefaultState();
}

/// <summary>The panel and the controls slide away, and stay away.</summary>
public sealed class EopHideState : EopStateBehaviour
{
    /// <summary>Whole slides a second.</summary>
    public float speed { get; init; } = 2.5f;

    public override void OnEnter(Animator animator) => Controller.Must().StartHideAnimation();

    public override void OnFrame(Animator animator) => Controller.Must().UpdateHideAnimation(speed);

    public override void OnExit(Animator animator) => Controller.Must().EndHideAnimation();
}

/// <summary>The panel and the controls come back.</summary>
public sealed class EopUnhideState : EopStateBehaviour
{
    /// <summary>Whole slides a second.</summary>
    public float speed { get; init; } = 2.5f;

    public override void OnEnter(Animator animator) => Controller.Must().StartUnhideAnimation();

    public override void OnFrame(Animator animator) => Controller.Must().UpdateUnhideAnimation(speed);

    public override void OnExit(Animator animator) => Controller.Must().EndUnhideAnimation();
}

/// <summary>The panel slides aside, leaving its handle.</summary>
public sealed class EopCollapseState : EopStateBehaviour
{
    public override void OnEnter(Animator animator) => Controller.Must().StartCollapseAnimation();

    public override void OnFrame(Animator animator) => Controller.Must().UpdateCollapseAnimation();

    public override void OnExit(Animator animator)
    {
        animator.SetFlag("Collapsed", true);
        Controller.Must().EndCollapseAnimation();
    }
}

/// <summary>The collapsed panel slides back.</summary>
public sealed class EopRestoreState : EopStateBehaviour
{
    public override void OnEnter(Animator animator) => Controller.Must().StartRestoreAnimation();

    public override void OnFrame(Animator animator) => Controller.Must().UpdateRestoreAnimation();

    public override void OnExit(Animator animator)
    {
        animator.SetFlag("Collapsed", false);
        Controller.Must().EndRestoreAnimation();
    }
}

/// <summary>The panel grows to full screen.</summary>
public sealed class EopEnlargingState : EopStateBehaviour
{
    public DataAssetEventVoid? startEnlargingEOPEvent { get; init; }

    public override void OnEnter(Animator animator)
    {
        startEnlargingEOPEvent?.Raise();
        Controller.Must().StartEnlargeAnimation();
        animator.SetFlag(EopManager.ANIM_MUST_ENLARGE, false);
        animator.ResetTrigger(EopManager.ANIM_ENLARGE);
    }

    public override void OnFrame(Animator animator) => Controller.Must().UpdateEnlargeAnimation();

    public override void OnExit(Animator animator) => Controller.Must().EndEnlargeAnimation();
}

/// <summary>The panel shrinks to its corner. Leaving this state lets the waiting step appear.</summary>
public sealed class EopShrinkState : EopStateBehaviour
{
    public override void OnEnter(Animator animator) => Controller.Must().StartShrinkAnimation();

    public override void OnFrame(Animator animator) => Controller.Must().UpdateShrinkAnimation();

    public override void OnExit(Animator animator) => Controller.Must().EndShrinkAnimation();
}

/// <summary>The small panel takes the size of the new step's parts.</summary>
public sealed class EopNewStepState : EopStateBehaviour
{
    public override void OnEnter(Animator animator) => Controller.Must().StartNewStepAnimation();

    public override void OnFrame(Animator animator) => Controller.Must().UpdateNewStepAnimation();

    public override void OnExit(Animator animator) => Controller.Must().EndNewStepAnimation();
}

/// <summary>The panel blinks.</summary>
public sealed class EopFlash : EopStateBehaviour
{
    public override void OnEnter(Animator animator) => Controller.Must().StartFlashAnimation();

    public override void OnFrame(Animator animator) => Controller.Must().UpdateFlashAnimation();

    public override void OnExit(Animator animator) => Controller.Must().EndFlashAnimation();
}

/// <summary>Sets "ResetFlash".</summary>
public sealed class EopResetFlash : StateBehaviour
{
    public override void OnEnter(Animator animator) => animator.SetTrigger("ResetFlash");
}

/// <summary>Sets "ForceNewStep".</summary>
public sealed class EopForceNewStepState : StateBehaviour
{
    public override void OnEnter(Animator animator) => animator.SetTrigger("ForceNewStep");
}
