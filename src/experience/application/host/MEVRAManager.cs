namespace MEVRA;

/// <summary>
/// The one object through which a host starts, watches and ends the building instructions:
/// <see cref="Init"/> once, then for each visit <see cref="LoadSku"/> and, from its callback, <see cref="LoadMevra"/>.
/// </summary>
public sealed partial class MEVRAManager : IDisposable
{
    private SkuDraft? _loadedSkuDraft;
    private MEVRAArgs _mevraArgs = new();
    private SceneObject? _mevraAppObject;
    private Action<bool>? _skuLoadedCallback;
    private MEVRAAudioManager? _watchedAudio;

    public MEVRAManager(MEVRAAppSettings settings)
    {
        MEVRAAppConfig = settings;
        MevraApplication.RemoveRetired();
        if (MevraApplication.Instance is null)
        {
            CreateMevraApplicationObject();
        }

        LoadingScreen = App.loadingScreen;
        App.Manager = this;
        TOVOLogger.SetLogLevel(settings.LogLevel.ToString());
        TOVOLogger.ShowDebugPopupAction = message => MevraApplication.PopupManager.IfAlive()?.Debug?.ShowDebugPopup(message);
    }

    ~MEVRAManager()
    {
        if (_mevraAppObject is { IsDestroyed: false } root)
        {
            MainThread.Post(() => DestroyUnlessAdopted(root));
        }
    }

    public MEVRAAppSettings MEVRAAppConfig { get; }

    /// <summary>True from the first product that loads.</summary>
    public bool MevraManagerInitialized { get; private set; }

    public LoadingScreen LoadingScreen { get; private set; }

    private static MevraApplication App => MevraApplication.Require();

    /// <param name="loadingScreenObject">Null keeps the application's own loading screen.</param>
    public void Init(SceneObject? loadingScreenObject)
    {
        LoadingScreen = loadingScreenObject?.GetInChildren<LoadingScreen>(includeInactive: true) ?? LoadingScreen;
        AssetProvider.UseBrickRevisions = MEVRAAppConfig.UseBrickRevisioning;
        MevraApplication.InterruptProgressOnFail = MEVRAAppConfig.InterruptProgressOnFail;
        MevraApplication.CleanupOnExit = MEVRAAppConfig.CleanupOnExit;
        MevraApplication.HasPello = MEVRAAppConfig.HasPello;
    }

    /// <summary>Starts a visit. A failure never reaches the callback: it shows a popup and ends in <see cref="MEVRAExitEvent"/>.</summary>
    public void LoadSku(MEVRAArgs args, Action<bool>? callback)
    {
        if (MEVRAAppConfig.ShowLoadingScreen)
        {
            LoadingScreen.ShowLogoScreen();
        }

        (_skuLoadedCallback, _mevraArgs) = (callback, args);
        LoadAudioState();
        SubscribeRelays();
        UnloadSkuDraftAndAssetCache();
        App.InitializeMEVRA(args, MEVRAAppConfig);
    }

    /// <summary>Opens the experience's screens for the product that has loaded.</summary>
    public void LoadMevra(Action? done = null)
    {
        LoadingScreen.BackButtonInteractable(false);
        App.LoadMevraScene(done);
    }

    public void SetAudioState(bool soundOn)
    {
        SoundSetting setting = StoredSoundSetting() ?? new SoundSetting();
        setting.SetFeatureOn(soundOn);
        PrefsSerializer.Save(setting.featurePath, setting);
        _mevraArgs.SoundEnabled = soundOn;
    }

    public Element? GetPlayerSliderPanel() => MevraApplication.Instance?.MevraUI.IfAlive()?.StepPanelUI.IfAlive()?.SliderRect;

    public void NotifyCelebrationAnimationFinished() => App.NotifyCustomCelebrationAnimationFinished();

    public void UnloadSkuDraftAndAssetCache()
    {
        if (_loadedSkuDraft is not null)
        {
            _loadedSkuDraft.UnloadResources();
            AssetCache.ClearCache(unloadAllDraftResources: true);
            MevraApplication.ReclaimMemory();
        }
    }

    /// <summary>Ends the application object that this facade made. The three document callbacks stay.</summary>
    public void Dispose()
    {
        MevraApplication.Instance?.Manager = null;
        TOVOLogger.ShowDebugPopupAction = null;
        DropSubscribers();
        UnsubscribeRelays();
        _mevraAppObject.IfAlive()?.GetInChildren<MevraApplication>()?.Retire();
        (_mevraAppObject, _loadedSkuDraft, LoadingScreen) = (null, null, null!);
        GC.SuppressFinalize(this);
    }

    private static void DestroyUnlessAdopted(SceneObject root)
    {
        if (root.IfAlive()?.GetInChildren<MevraApplication>() is { Manager: null } application)
        {
            application.Retire();
        }
    }

    private static SoundSetting? StoredSoundSetting() => PrefsSerializer.Load<SoundSetting>(new SoundSetting().featurePath);

    private void CreateMevraApplicationObject()
    {
        Template<SceneObject> template = MEVRAAppConfig.MevraApplicationTemplate
            ?? throw new InvalidOperationException("The settings name no application template.");
        _mevraAppObject = template.Create();
        _mevraAppObject.MakePersistent();
    }

    /// <summary>
    /// The stored switch, or the caller's, which is stored when nothing was; not before what was stored has been read, as that would
    /// write over it. The visit then takes up what was stored once it is read, unless the switch has been set meanwhile.
    /// </summary>
    private void LoadAudioState()
    {
        StoredValue<SoundSetting?> stored = PrefsSerializer.Stored<SoundSetting>(SoundSetting.FeaturePath);
        if (stored.IsKnown)
        {
            TakeUpAudioState(stored);
            return;
        }

        MEVRAArgs args = _mevraArgs;
        stored.Arrived += () =>
        {
            if (ReferenceEquals(args, _mevraArgs))
            {
                TakeUpAudioState(stored);
            }
        };
    }

    private void TakeUpAudioState(StoredValue<SoundSetting?> stored)
    {
        if (stored.Value is { } setting)
        {
            _mevraArgs.SoundEnabled = setting.IsFeatureOn();
        }
        else
        {
            SetAudioState(_mevraArgs.SoundEnabled);
        }
    }

    private void SkuLoaded(SkuDraft? draft)
    {
        App.SkuDraftLoadedEvent -= SkuLoaded;
        _loadedSkuDraft = draft;
        if (draft is null)
        {
            ReportFailedProduct();
            return;
        }

        MevraManagerInitialized = true;
        SubscribePlayRelays();
        (Action<bool>? callback, _skuLoadedCallback) = (_skuLoadedCallback, null);
        callback?.Invoke(true);
    }

    private void ReportFailedProduct()
    {
        LoadingScreen.CloseLoadingScreen(true);
        if (MevraApplication.ShowProductFailure())
        {
            TOVOLogger.LogFatal<InvalidDataException>("Something wrong happened with the Sku Draft!!!");
        }
    }
}
