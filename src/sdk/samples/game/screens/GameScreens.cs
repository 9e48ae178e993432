using Tovo.Example;

namespace Wrenbo;

/// <summary>The game's three screens. Every run is played on a freshly loaded game screen.</summary>
public static class GameScreens
{
    public const string Host = "DemoScene";
    public const string Loading = "LoadingScene";
    public const string Game = "WrenboGame";

    public static void Open()
    {
        Screens.Register(
            new Screen(Host, () => [TovoRootLayout.Build(), new SceneObject("DemoSceneManager") { new DemoSceneManager() }]),
            new Screen(Loading, () => [Curtain().With(new LoadingSceneManager())]) { ReadsNothingStored = true },
            new Screen(Game, () => [TovoRootLayout.Build(), .. WorldLayout.Build()]));
        if (!KeyValueStore.IsWaitOver)
        {
            // Until what was stored, such as the sign-in, has been read; the first screen replaces it.
            Scene.Add(Curtain().Containing(
                new Column(gap: 32)
                {
                    SamplePieces.LoadingSign(),

                    // Over the sun, the word needs a darker ground of its own.
                    new Panel(SdkTheme.Scrim, PanelStyle.Round) { SamplePieces.LoadingWord(SdkTheme.Title).Fill(32, 12, 32, 12) }.Sized(720, 136),
                }));
        }

        Screens.Load(Host);
    }

    private static Canvas Curtain() => new("Loading", sortOrder: 100) { new Picture(GameArt.Sky, PictureFit.Cover).Fill() };
}
