/*
 * Wires deleteButton to choosePathUI.DeleteProgress on creation and hides it once the bunch-in
 * reports its end; nothing here shows it again, which is left to callers of
 * ShowDeleteProgressButton.
 */
namespace MEVRA;

/// <summary>A panel with a second button that opens the reset-all view.</summary>
public sealed class MoreButtonsChoosePath : Component
{
    public required Button deleteButton { get; init; }

    public required ScrollViewContentsDeleteProgress deleteProgressAnimator { get; init; }

    public required ChoosePathUI choosePathUI { get; init; }

    public void ShowDeleteProgressButton(bool show) => deleteButton.SetActive(show);

    protected override void OnCreated()
    {
        deleteButton.SetClickAction(choosePathUI.DeleteProgress);
        deleteProgressAnimator.BunchInAnimationEndedEvent += () => ShowDeleteProgressButton(false);
    }
}
