/*
 * Gives a model's card its cover, its click and its completion effects. Init stores the model and
 * its progress, which everything else reads, so it has to run first. The flag
 * playedCompletedAnimation divides the effects: CheckTriggerConfetti celebrates while it is false
 * and then sets it, and ShowTakenUpProgress shows the finished state only once it is true.
 */
namespace MEVRA;

/// <summary>The card of one of a product's models.</summary>
public sealed class SubmodelElement : BaseElement
{
    private Submodel? _submodel;
    private SubmodelProgress? _submodelProgress;

    public override bool Completed => _submodelProgress.Must().IsSubmodelCompleted();

    /// <summary>Must come before the card is shown.</summary>
    public void Init(Submodel submodel, SubmodelProgress submodelProgress, Action<Submodel, int, bool> buttonAction, SceneObject particleCamera)
    {
        Dress(particleCamera);
        (_submodel, _submodelProgress) = (submodel, submodelProgress);
        ToggleImage(true);
        // indexInList is read at each click, not when the card is set up.
        button.SetClickAction(() =>
        {
            buttonAction(submodel, indexInList, App.ContinueWhereLeftOff());
            App.AudioManager.PlayGenericClickSound(false);
            App.BiProgressTracker.LastEnteredSubmodel(submodel.Name);
        });
    }

    public override void ToggleImage(bool on) => ToggleCover(on, _submodel.Must().CoverURL, _submodel.CoverAsset);

    public override bool CheckTriggerConfetti()
    {
        if (!base.CheckTriggerConfetti())
        {
            return false;
        }

        // A finished model celebrates on the first call but, with the flag then set, not on the
        // next; both calls return true.
        if (Completed && !_submodelProgress.Must().playedCompletedAnimation)
        {
            _submodelProgress.playedCompletedAnimation = true;
            SaveProgress();
            Animator.SetTrigger(ANIM_JUST_COMPLETED);
            App.AudioManager.PlayOnModelCompleteSound(true);
        }

        return true;
    }

    public override void ShowTakenUpProgress()
    {
        if (Completed && _submodelProgress.Must().playedCompletedAnimation)
        {
            Animator.SetTrigger(ANIM_COMPLETE);
        }
    }

    protected override void OnEnabled() => ShowTakenUpProgress();

    private protected override void NameControls() => button.Name = $"model {indexInList}";
}
