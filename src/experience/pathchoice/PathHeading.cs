/*
 * Compares the enclosing ChoosePathUI's state with the last one seen, late in the frame, and
 * rewrites the label on its own owner when they differ. A state without a text clears the label.
 */
namespace MEVRA;

/// <summary>Says what the cards below it are for.</summary>
internal sealed class PathHeading : Component
{
    /// <summary>
    /// Begins as the enum's zero value, so the label is first written when some other state
    /// appears.
    /// </summary>
    private ChoosePathUI.State _shown;

    protected override void OnLateFrame()
    {
        ChoosePathUI.State state = Owner.GetInParents<ChoosePathUI>()!.CurrentState;
        if (state == _shown)
        {
            return;
        }

        _shown = state;
        Owner.Require<Label>().Text = state switch
        {
            ChoosePathUI.State.SUBMODEL_VIEW => TextCatalogue.Get("paths_pick_model"),
            ChoosePathUI.State.PATH_VIEW => TextCatalogue.Get("paths_pick_path"),
            ChoosePathUI.State.PROGRESS_RESET_VIEW => TextCatalogue.Get("paths_reset"),
            _ => "",
        };
    }
}
