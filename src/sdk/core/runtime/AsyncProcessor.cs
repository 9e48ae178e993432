namespace TOVO.Core.Utilities;

/// <summary>Receives what the system's browser tab reports during a sign-in, and drives the screen service.</summary>
public sealed class AsyncProcessor : Component
{
    /// <summary>Seconds that a reply has to arrive after the app comes back, before the tab counts as closed.</summary>
    private const float ReplyGrace = 1;

    private ScreenService? _screenService;
    private bool _nativeBrowserViewOpened;

    public delegate void OnAuth(string reply);

    public delegate void OnViewClosed();

    public event OnAuth? OnAuthEvent;

    public event OnViewClosed? OnViewClosedEvent;

    public void Init(ScreenService screenService) => _screenService = screenService;

    public void OpenNativeBrowserView() => _nativeBrowserViewOpened = true;

    /// <param name="reply">The redirect's query. It carries the authorisation code, so it is never logged.</param>
    public void OnAuthReply(string reply)
    {
        OnAuthEvent?.Invoke(reply);
        DebugLog.Debug("OnAuthReply: a reply arrived");
    }

    public void OnNativeViewClosed(string ignored = "")
    {
        DebugLog.Debug("OnNativeViewClosed");
        _nativeBrowserViewOpened = false;
        OnViewClosedEvent?.Invoke();
    }

    protected override void OnCreated() => Owner.MakePersistent();

    protected override void OnFrame() => _screenService?.WatchOrientation();

    protected override void OnAppPaused(bool paused) => OnAppFocused(!paused);

    protected override void OnAppFocused(bool focused)
    {
        if (focused && _nativeBrowserViewOpened)
        {
            CallAfter(ReplyGrace, () => OnNativeViewClosed());
        }
    }
}
