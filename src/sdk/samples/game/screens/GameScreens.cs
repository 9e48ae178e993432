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
            new Screen(Loading, () => [Curtain().With(new LoadingSceneManager())]),
            new Screen(Game, () => [TovoRootLayout.Build(), .. WorldLayout.Build()]));
        Screens.Load(Host);
    }

    private static Canvas Curtain() => new("Loading", sortOrder: 100) { new Picture(GameArt.Sky, PictureFit.Cover).Fill() };
}
