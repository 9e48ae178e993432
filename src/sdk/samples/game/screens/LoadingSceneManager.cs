namespace Wrenbo;

/// <summary>Replaces every open screen by a new game screen.</summary>
public sealed class LoadingSceneManager : Component
{
    protected override void OnStarted() => Screens.Load(GameScreens.Game);
}
