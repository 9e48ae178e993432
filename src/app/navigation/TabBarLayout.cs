namespace Farwind.App;

/// <summary>The bar of six buttons along the bottom of the main screen.</summary>
internal static class TabBarLayout
{
    public static Element Build(out TabButton[] buttons)
    {
        buttons =
        [
            new("settings tab", Icons.Settings),
            new("dashboard tab", Icons.Rocket) { IsSelected = true },
            new("missions tab", Icons.Flag),
            new("reports tab", Icons.Camera),
            new("videos tab", Icons.Video),
            new("instructions tab", Icons.Brick),
        ];
        return new Panel(ShellTheme.Deep)
        {
            new Row(gap: 40) { buttons }.At(0, 4),

            // The same veil as a view that covers the page above, which it joins; it also keeps the buttons from being pressed.
            new Panel(ShellTheme.Veil).Named("veil").Fill().Inactive(),
        }.Named("tab bar").DockBottom(ShellTheme.TabBarHeight);
    }
}
