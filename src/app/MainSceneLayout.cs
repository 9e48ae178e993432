/*
 * Assembles the main screen as one tree of objects, with a canvas that holds the pages, the tab
 * bar and the overlays. BuildCanvas makes the shared parts first and passes them into the pages
 * that open them, then gives the TabSwitcher references to the pages, buttons, notice and
 * requesters.
 */
using Base;
using MEVRA;

namespace Farwind.App;

/// <summary>The main screen: six pages under a tab bar, and the player and dialogs that cover them.</summary>
public static class MainSceneLayout
{
    public static Screen Create() =>
        new(Constants.MAIN_SCENE, () =>
            [Corvel.TovoRootLayout.Build(), ShellAudio.BuildManager(), BuildBridge(), OverlayLayout.CannotSave(), BuildCanvas()]);

    private static SceneObject BuildBridge() => new("MevraCommunicator")
    {
        new MevraCommunicator
        {
            MevraAppConfig = ExperienceSetup.CreateSettings(),
            Environment = WebBackend.LIVE,
            ChosenLocale = "en-us",

            // The radar's targets move by the frame.
            TargetFramerate = 60,
        },
    };

    private static Canvas BuildCanvas()
    {
        // The player, dialog and loading overlay exist once each and are built before the pages,
        // which receive references to them; building one per page would leave those references
        // pointing at different objects.
        FullscreenImage player = StepPlayerLayout.Build();
        MissionPhotoDeleteConfirmation deleteDialog = DeleteDialogLayout.Build();
        Element loading = OverlayLayout.Loading();
        var missions = new MissionRequester();
        // Only the home page starts active. The two out variables declared inside this list are
        // used again further down, for the switcher and the canvas.
        Element[] pages =
        [
            SettingsLayout.Build(deleteDialog).Inactive(),
            HomePage(),
            MissionMapLayout.Build(player).With(BackKey()).Inactive(),
            ReportsLayout.Build(deleteDialog).Inactive(),
            VideosLayout.Build(out VideoRequester videos).With(BackKey()).Inactive(),
            InstructionsLayout.Build(out MevraRequester products).With(BackKey()).Inactive(),
        ];
        return new Canvas("main", sortOrder: 0)
        {
            pages,
            TabBarLayout.Build(out TabButton[] tabButtons),
            player.Owner,
            deleteDialog.Owner,
            loading,
            OverlayLayout.NoNetwork(out PanelGroup notice),
            new TabSwitcher
            {
                tabs = pages,
                tabButtons = tabButtons,
                NoNetworkDialog = notice,
                Videos = videos,
                Missions = missions,
                Products = products,
            },
            missions,
            videos,
            products,
            videos.Carousel,
            products.horizontalCarousel,
        };

        // Each call makes a new Navigator, so the three pages that use it have one each, while all
        // of them refer to the same player and loading overlay.
        Navigator BackKey() => new() { fullscreenImage = player, loadingOverlay = loading };
    }

    /// <summary>
    /// The bottom inset keeps the tab bar's 160 units free, which leaves 920 of a height of 1080.
    /// </summary>
    private static Panel HomePage() => new Panel(ShellTheme.FlatSky)
    {
        DashboardLayout.Build(),
    }.Named("home page").Fill(bottom: ShellTheme.TabBarHeight);
}
