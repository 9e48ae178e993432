/*
 * Passes the application's events on to the host and fetches optional documents from it. The
 * application's events reach small private methods, which raise the public events that a host
 * subscribes to. SubscribeRelays connects the general ones, SubscribePlayRelays adds those for
 * sound and step changes, and UnsubscribeRelays disconnects both groups. The audio manager being
 * listened to is kept in a field shared by the last two.
 */
namespace MEVRA;

public sealed partial class MEVRAManager
{
    public delegate void MEVRASceneReadyHandler();

    public delegate void OnMEVRAExitHandler();

    public delegate void MEVRAPlayerSetupFinishedHandler();

    public delegate void MEVRAAudioStateChangedHandler(bool soundOn);

    /// <summary>
    /// The handler has to invoke completed itself; the relay only hands it on.
    /// </summary>
    public delegate void MEVRAPlayerEntersStep(int chronologicalIndex, Action completed);

    public delegate void MEVRAPlayerPostStepHandler(int stepNumber);

    public delegate void CustomCelebrationStartedHandler();

    public delegate void UiStateChangedHandler(bool visible);

    /// <summary>
    /// With several handlers attached, a delegate that returns a value gives the last one's answer;
    /// with none, the getter returns null.
    /// </summary>
    public delegate string? GetMEVRAConfigurationXmlHandler();

    public delegate string? GetBundleManifestXmlHandler();

    public delegate string? GetMEVRASKUExceptionXmlHandler();

    public event MEVRASceneReadyHandler? OnMEVRASceneLoadedEvent;

    /// <summary>The visit has ended and its screens are gone.</summary>
    public event OnMEVRAExitHandler? MEVRAExitEvent;

    public event MEVRAPlayerSetupFinishedHandler? MEVRAPlayerSetupFinishedEvent;

    public event MEVRAAudioStateChangedHandler? OnMEVRAAudioStateChangedEvent;

    /// <summary>Only with <see cref="MEVRAAppSettings.UsePlayerStepChangedEvent"/>; input is locked until the handler calls back.</summary>
    public event MEVRAPlayerEntersStep? OnMEVRAPlayerStepChanged;

    public event MEVRAPlayerPostStepHandler? MEVRAPlayerPostStepEvent;

    public event CustomCelebrationStartedHandler? OnCustomCelebrationAnimationStarted;

    public event UiStateChangedHandler? UiStateChangedEvent;

    /// <summary>Like the next two, lets the host supply a document. An empty answer leaves it to the configured source.</summary>
    public event GetMEVRAConfigurationXmlHandler? GetMEVRAConfigurationXmlEvent;

    public event GetBundleManifestXmlHandler? GetBundleManifestXmlEvent;

    public event GetMEVRASKUExceptionXmlHandler? GetMEVRASKUExceptionXmlEvent;

    /// <summary>
    /// A plain property, not an event: assigning with = replaces earlier callbacks, while += adds
    /// to them.
    /// </summary>
    public Action<string>? TrackStateAction { get; set; }

    public Action<string, Dictionary<string, string>>? TrackCustomAction { get; set; }

    public void TrackState(string state) => TrackStateAction?.Invoke(state);

    public void TrackCustom(string state, Dictionary<string, string> values) => TrackCustomAction?.Invoke(state, values);

    public string? GetMEVRAConfigurationXml() => GetMEVRAConfigurationXmlEvent?.Invoke();

    public string? GetBundleManifestXml() => GetBundleManifestXmlEvent?.Invoke();

    public string? GetMEVRASKUExceptionXml() => GetMEVRASKUExceptionXmlEvent?.Invoke();

    internal void OnMEVRAExit() => MEVRAExitEvent?.Invoke();

    private void MEVRASceneLoaded() => OnMEVRASceneLoadedEvent?.Invoke();

    /// <summary>
    /// The path is dropped, because the host's event carries no arguments.
    /// </summary>
    private void PlayerSetupFinished(PathInfo path) => MEVRAPlayerSetupFinishedEvent?.Invoke();

    private void AudioStateChanged(bool soundOn) => OnMEVRAAudioStateChangedEvent?.Invoke(soundOn);

    private void PlayerStepChanged(int chronologicalIndex, Action completed) => OnMEVRAPlayerStepChanged?.Invoke(chronologicalIndex, completed);

    private void PlayerPostStep(int stepNumber) => MEVRAPlayerPostStepEvent?.Invoke(stepNumber);

    private void OnCustomCelebrationStarted() => OnCustomCelebrationAnimationStarted?.Invoke();

    private void UiStateChanged(bool visible) => UiStateChangedEvent?.Invoke(visible);

    private void SubscribeRelays()
    {
        // Removing first lets this be called again without doubling the relays, which would tell
        // the host everything twice. It also removes the play relays, so SubscribePlayRelays has
        // to come after this method.
        UnsubscribeRelays();
        App.SkuDraftLoadedEvent += SkuLoaded;
        App.MEVRAReadyEvent += MEVRASceneLoaded;
        App.CustomCelebrationStartedEvent += OnCustomCelebrationStarted;
        App.PlayerPostStepEvent += PlayerPostStep;
        App.PlayerSetupFinishedEvent += PlayerSetupFinished;
        App.UiStateChangedEvent += UiStateChanged;
    }

    /// <summary>
    /// Removes nothing beforehand, so it must run once per SubscribeRelays; a second run would
    /// report each sound and step change twice.
    /// </summary>
    private void SubscribePlayRelays()
    {
        // Remembers this very object, so that the handler is later taken off the one it was added
        // to, whatever App.AudioManager returns by then.
        _watchedAudio = App.AudioManager;
        _watchedAudio.OnAudioStateChangedEvent += AudioStateChanged;
        App.PlayerStepChangedEvent += PlayerStepChanged;
    }

    private void UnsubscribeRelays()
    {
        // Comes before the check for the application, because the remembered audio manager can be
        // reached without it.
        _watchedAudio?.OnAudioStateChangedEvent -= AudioStateChanged;
        // The remaining relays hang on the application, so without an instance there is nothing
        // more to detach.
        if (MevraApplication.Instance is null)
        {
            return;
        }

        App.SkuDraftLoadedEvent -= SkuLoaded;
        App.MEVRAReadyEvent -= MEVRASceneLoaded;
        App.CustomCelebrationStartedEvent -= OnCustomCelebrationStarted;
        App.PlayerPostStepEvent -= PlayerPostStep;
        App.PlayerSetupFinishedEvent -= PlayerSetupFinished;
        App.UiStateChangedEvent -= UiStateChanged;
        // Removing a handler that was never added has no effect, so this is fine even if the play
        // relays were not connected.
        App.PlayerStepChangedEvent -= PlayerStepChanged;
    }

    /// <summary>
    /// Clears the host's notification and tracking handlers, so that a manager still referenced
    /// somewhere neither calls them nor keeps their owners in memory. It has to follow the raising
    /// of MEVRAExitEvent, or the host would not hear that the visit ended.
    /// </summary>
    private void DropSubscribers()
    {
        OnMEVRASceneLoadedEvent = null;
        MEVRAExitEvent = null;
        MEVRAPlayerSetupFinishedEvent = null;
        OnMEVRAAudioStateChangedEvent = null;
        OnMEVRAPlayerStepChanged = null;
        MEVRAPlayerPostStepEvent = null;
        OnCustomCelebrationAnimationStarted = null;
        UiStateChangedEvent = null;
        TrackStateAction = null;
        TrackCustomAction = null;
    }
}
