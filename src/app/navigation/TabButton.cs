namespace Farwind.App;

/// <summary>A button of the tab bar. It leads to the page that has its position.</summary>
public sealed class TabButton : IconButton
{
    private readonly PanelGroup _group;

    public TabButton(string name, Artwork icon)
        : base(name, icon, style: ShellTheme.Tab)
    {
        _group = Attach(new PanelGroup());
        this.Sized(160, 108);
        Clicked.Bind(() => TabSwitcher.Require().SwitchToTab(this));
    }

    public bool IsSelected
    {
        get => Style == ShellTheme.SelectedTab;
        set => Style = value ? ShellTheme.SelectedTab : ShellTheme.Tab;
    }

    public void SetAvailable(bool available)
    {
        Interactable = available;
        _group.FadeTo(available ? 1 : 0.5f, Constants.WINDOW_ANIM_DURATION);
    }
}
