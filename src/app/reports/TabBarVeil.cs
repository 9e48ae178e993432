namespace Farwind.App;

/// <summary>Veils the tab bar while its object is shown, so that a view over the page reads as covering the whole screen.</summary>
public sealed class TabBarVeil : Component
{
    protected override void OnEnabled() => TabSwitcher.Instance?.DimTabBar(true);

    protected override void OnDisabled() => TabSwitcher.Instance?.DimTabBar(false);
}
