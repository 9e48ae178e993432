namespace Farwind.App;

/// <summary>The ways into the shell.</summary>
public static class ShellScreens
{
    public static void OpenFromSplash() => Open(StartupLayout.Splash.Name);

    /// <summary>Reads the splash's picture while the window opens.</summary>
    public static void PrepareSplash() => Artwork.ReadSoon(ShellPieces.BackdropPath("splash"));

    public static void OpenMain() => Open(Constants.MAIN_SCENE);

    private static void Open(string name)
    {
        Screens.Register(StartupLayout.Splash, StartupLayout.Intro, MainSceneLayout.Create());
        Screens.Load(name);
    }
}
