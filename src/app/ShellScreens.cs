namespace Farwind.App;

/// <summary>The ways into the shell.</summary>
public static class ShellScreens
{
    /// <summary>Straight to the main screen, without splash and intro.</summary>
    public static void OpenMain()
    {
        Screens.Register(MainSceneLayout.Create());
        Screens.Load(Constants.MAIN_SCENE);
    }
}
