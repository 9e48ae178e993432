/*
 * Opens the screens of a visit and takes them down again. LoadMevraScene loads the main scene, and
 * a second one with HasPello, before Setup connects camera, player, interface and sound and raises
 * MEVRAReadyEvent. ExitToParentApp runs the other way: it tells listeners, frees the product,
 * unloads the scenes and reports to the Manager last. _isLeaving is set until the scenes are gone,
 * and the configuration load checks it as well.
 */
namespace MEVRA;

public sealed partial class MevraApplication
{
    private string? _lastActiveScene;
    private bool _isLeaving;

    public void LoadMevraScene(Action? done)
    {
        // With the setting on, LoadSku has already shown the loading screen.
        if (!MevraAppConfig.ShowLoadingScreen)
        {
            loadingScreen.ShowSimpleLoadingScreen(null, false, false, true);
        }

        // Read before the load, since SetActive below changes it; the exit returns to this screen.
        _lastActiveScene = Screens.ActiveName;
        Screens.Load(Scenes.SCENE_MEVRA_MAIN, MevraAppConfig.LoadScenesAdditively).WhenDone(() =>
        {
            Screens.SetActive(Scenes.SCENE_MEVRA_MAIN);
            if (MevraAppConfig.HasPello)
            {
                Screens.Load(Scenes.SCENE_MEVRA_PELLO, additive: true).WhenDone(Finish);
            }
            else
            {
                Finish();
            }
        });

        void Finish()
        {
            Setup();
            done?.Invoke();
        }
    }

    public void Setup()
    {
        SetupDependencies();
        SetupMevraUi();
    }

    public void ExitPlayer()
    {
        ExitPlayerEvent?.Invoke();
        if (!MevraAppConfig.HasPello)
        {
            ExitToParentApp();
        }
    }

    /// <summary>Ends the visit, at whatever stage it is. It may be repeated; a call during the exit adds nothing.</summary>
    public void ExitToParentApp()
    {
        if (_isLeaving)
        {
            return;
        }

        // Set before the listeners run, so one that calls back in here returns at once.
        _isLeaving = true;
        CancelDelayedCalls();
        PopupManager.Must().ClearQueue();
        _exceptionMap.Clear();
        _franchiseMapping.Clear();
        Player.IfAlive()?.Destroy();

        // Whatever a listener does, the child has to get back to the host.
        DebugLog.Guard(() => ExitToParentAppEvent?.Invoke());
        ReleaseProduct();
        UnloadMevraScene(() =>
        {
            // Cleared before OnMEVRAExit, as the host may start a new visit from there and
            // TryStage would drop its stages.
            _isLeaving = false;
            loadingScreen.CloseLoadingScreen(true);
            Manager?.OnMEVRAExit();
        });
    }

    private void SetupDependencies()
    {
        StepCamera = StepCamera.IfAlive() ?? ScreenLinks.StepCamera.stepCamera!.Owner.Require<StepCamera>();
        // New for each setup, so the handlers below are attached just once to each player.
        Player = Owner.Attach(new BiPlayer());
        Player.Init(StepCamera);
        Player.StepChangedEvent += PlayerStepChangedCallback;
        Player.PostStepEvent += PlayerPostStep;
        Player.SetupFinishedEvent += PlayerSetupFinished;

        MevraUI = MevraUI.IfAlive() ?? Scene.FindFirst<MevraUI>(includeInactive: true)!;
        MevraUI.Setup();
        storedAudioState = _mevraArgs.SoundEnabled;
        AudioManager.ToggleAudio(storedAudioState);
        InputManager.Require().Init();
    }

    private void SetupMevraUi()
    {
        MevraUI.Must().Owner.SetActive(true);
        MEVRAReadyEvent?.Invoke();
        // Versions compare part by part: app 3.9.0 is held back if 3.10.0 is needed, while an
        // equal version or a product without an entry goes on.
        if (_exceptionMap.TryGetValue(SkuDraft.Must().SkuId, out Version? needed) && AppVersion < needed)
        {
            EndVisitWith(PopupManager.ErrorPopup.UpdateApp);
        }
        else
        {
            MevraUI.OnFinishLoadingSKU();
        }
    }

    private void ReleaseProduct()
    {
        // The scheduler ends with its screen. An asset left running would stay in the cache and never finish.
        RequestOperator.Instance.StopDownloads();
        // Makes ProgressAvailable ignore stored progress that arrives after the exit.
        _awaitingProgress = null;
        // Only a CustomApp without CleanupOnExit keeps the product loaded.
        if (!MevraAppConfig.CustomApp || MevraAppConfig.CleanupOnExit)
        {
            SkuDraft?.UnloadResources();
            AssetCache.ClearCache(unloadAllDraftResources: true);
        }

        _availableCard?.UnloadResources();
        _takenCard?.UnloadResources();
        ReclaimMemory();
    }

    private void UnloadMevraScene(Action done)
    {
        if (!Screens.IsLoaded(Scenes.SCENE_MEVRA_MAIN))
        {
            done();
        }
        else if (MevraAppConfig.LoadScenesAdditively)
        {
            Screens.Unload(Scenes.SCENE_MEVRA_MAIN).WhenDone(() => UncoverHost(done));
        }
        else
        {
            // This load replaces the main scene, so something has to take its place: the host's
            // screen if it is known, else the entry scene.
            bool hasHostScreen = MevraAppConfig.CustomApp && !string.IsNullOrEmpty(_lastActiveScene);
            Screens.Load(hasHostScreen ? _lastActiveScene! : Scenes.SCENE_ENTRY_MEVRA).WhenDone(done);
        }
    }

    private void UncoverHost(Action done)
    {
        if (_lastActiveScene is not null)
        {
            Screens.SetActive(_lastActiveScene);
            _lastActiveScene = null;
        }

        if (MevraAppConfig.HasPello)
        {
            // done waits for the second scene as well, so the host hears of the exit only when
            // both are gone.
            Screens.Unload(Scenes.SCENE_MEVRA_PELLO).WhenDone(done);
        }
        else
        {
            done();
        }
    }
}
