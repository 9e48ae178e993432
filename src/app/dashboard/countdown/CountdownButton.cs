namespace Farwind.App;

/// <summary>A big button that comes and goes with the countdown. Its object needs a <see cref="PanelGroup"/>.</summary>
public class CountdownButton : Component
{
    public bool IsShown => _cg.Interactable;

    private PanelGroup _cg => Owner.Require<PanelGroup>();

    public virtual void OnButtonPressed() => Hide();

    protected void Show() => (_cg.Alpha, _cg.Interactable, _cg.BlocksPointer) = (1, true, true);

    protected void Hide() => (_cg.Alpha, _cg.Interactable, _cg.BlocksPointer) = (0, false, false);
}
