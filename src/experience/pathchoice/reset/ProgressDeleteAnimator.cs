namespace MEVRA;

/// <summary>Brings its trash can into view.</summary>
public sealed class ProgressDeleteAnimator : Component
{
    private static readonly int ANIM_SHOW = Animator.Id("Show");

    public void ShowTrashcan() => Owner.Require<Animator>().SetTrigger(ANIM_SHOW);
}
