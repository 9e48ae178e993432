using System.Runtime.CompilerServices;

namespace Farwind.App;

/// <summary>The ways into the shell.</summary>
public static class ShellScreens
{
    public static void OpenFromSplash() => Open(StartupLayout.Splash.Name);

    /// <summary>Reads the splash's picture, and makes the shell's theme, while the window opens.</summary>
    public static void PrepareSplash()
    {
        Artwork.ReadSoon(ShellPieces.BackdropPath("splash"));

        // The theme's styles take so many types to load that the first frame would wait for them.
        Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(ShellTheme).TypeHandle));
    }

    public static void OpenMain() => Open(Constants.MAIN_SCENE);

    /// <summary>For a start that leaves out the main screen, which would otherwise bring the notice of a disk that refuses to save.</summary>
    public static void AddSaveNotice() => Scene.Add(OverlayLayout.CannotSave());

    private static void Open(string name)
    {
        Screens.Register(StartupLayout.Splash, StartupLayout.Intro, MainSceneLayout.Create());
        Screens.Load(name);
    }
}
