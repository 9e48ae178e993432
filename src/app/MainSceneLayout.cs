namespace Farwind.App;

/// <summary>The main screen: six pages under a tab bar, and the player and dialogs that cover them.</summary>
public static class MainSceneLayout
{
    public static Screen Create() => new(Constants.MAIN_SCENE, () => [Corvel.TovoRootLayout.Build(), ShellAudio.BuildManager(), BuildCanvas()]);

    private static Canvas BuildCanvas()
    {
        Element[] pages =
        [
            new Element("settings page").Inactive(),
            HomePage(),
            new Element("missions page").Inactive(),
            new Element("reports page").Inactive(),
            new Element("videos page").Inactive(),
            new Element("instructions page").Inactive(),
        ];
        var notice = new PanelGroup { Alpha = 0, Interactable = false, BlocksPointer = false };
        return new Canvas("main", sortOrder: 0)
        {
            pages,
            TabBarLayout.Build(out TabButton[] tabButtons),
            new Element("no network") { notice },
            new TabSwitcher { tabs = pages, tabButtons = tabButtons, NoNetworkDialog = notice },
        };
    }

    private static Panel HomePage() => new Panel(ShellTheme.FlatSky)
    {
        DashboardLayout.Build(),
    }.Named("home page").Fill(bottom: ShellTheme.TabBarHeight);
}
