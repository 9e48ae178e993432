namespace Wrenbo;

/// <summary>Starts the game from a host's screen.</summary>
public sealed class DemoSceneManager : Component
{
    private static DemoSceneManager? s_registered;

    static DemoSceneManager() => AppRun.Ended += () => s_registered = null;

    public static void TryAgain() => s_registered?.OnFadeComplete();

    /// <summary>Loads the game screen afresh, on top of the other open screens.</summary>
    public void OnFadeComplete()
    {
        // Requests are carried out in order, so the load waits for the unload.
        Screens.Unload(GameScreens.Game);
        Screens.Load(GameScreens.Game, additive: true);
    }

    protected override void OnCreated() => s_registered = this;

    protected override void OnStarted() => Screens.Load(GameScreens.Loading, additive: true);
}
