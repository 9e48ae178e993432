namespace TOVO.Core.LifeCycle;

public interface ILifeCycleService
{
    event Action? ApplicationQuit;

    /// <summary>True on pausing, false on resuming.</summary>
    event Action<bool>? ApplicationPause;

    event Action<bool>? ApplicationFocus;
}

/// <summary>Passes the app's life-cycle notifications on to services that are not components.</summary>
public sealed class LifeCycleManager : Component, ILifeCycleService
{
    public event Action? ApplicationQuit;

    public event Action<bool>? ApplicationPause;

    public event Action<bool>? ApplicationFocus;

    protected override void OnAppQuit() => ApplicationQuit?.Invoke();

    protected override void OnAppPaused(bool paused) => ApplicationPause?.Invoke(paused);

    protected override void OnAppFocused(bool focused) => ApplicationFocus?.Invoke(focused);
}
