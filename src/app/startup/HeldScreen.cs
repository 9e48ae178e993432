namespace Farwind.App;

/// <summary>Loads the next screen behind the present one, and lets it in when both are ready.</summary>
internal static class HeldScreen
{
    private const float PauseSeconds = 0.2f;

    public static IEnumerable<Wait> Load(string name, Func<bool> hasBeenSeen)
    {
        ScreenLoad load = Screens.Load(name);
        load.AllowActivation = false;
        yield return Wait.Until(() => load.Progress >= ScreenLoad.ReadyProgress && hasBeenSeen());
        yield return Wait.Seconds(PauseSeconds);
        load.AllowActivation = true;
    }
}
