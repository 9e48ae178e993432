namespace MEVRA;

/// <summary>Says what the cards below it are for.</summary>
internal sealed class PathHeading : Component
{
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
            ChoosePathUI.State.SUBMODEL_VIEW => "Pick a model!",
            ChoosePathUI.State.PATH_VIEW => "What shall we build?",
            ChoosePathUI.State.PROGRESS_RESET_VIEW => "Drag a tick to the bin to start again",
            _ => "",
        };
    }
}
