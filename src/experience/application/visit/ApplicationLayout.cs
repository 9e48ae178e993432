/*
 * Builds the object tree of the experience: one child carries the MevraApplication with its
 * settings, its sibling is the loading screen.
 */
namespace MEVRA;

/// <summary>The persistent root of the experience. The popups join it when the application is created.</summary>
public static class ApplicationLayout
{
    public static SceneObject Build()
    {
        // Built first because the same instance goes both into the application's field and,
        // through its Owner, into the tree.
        LoadingScreen loadingScreen = LoadingScreenLayout.Build();
        return new SceneObject("MEVRA")
        {
            new SceneObject("MevraApplication")
            {
                new MevraApplication
                {
                    franchiseData = FranchiseData.Shared,
                    audioManagerTemplate = new(BuildAudio),
                    loadingScreen = loadingScreen,
                    loadingScreenLink = ScreenLinks.LoadingScreen,
                    elementListLink = ScreenLinks.ElementList,
                },
            },
            loadingScreen.Owner,
        };
    }

    private static MEVRAAudioManager BuildAudio() => new SceneObject("Sound cues").Attach(new MEVRAAudioManager(new MEVRAAudioData()));
}
