namespace Corvel;

/// <summary>The composition root: builds every SDK service once, in a fixed order, and keeps them for the life of the app.</summary>
public sealed class TovoRoot : Component
{
    private SpriteCache? _spriteCache;

    /// <summary>Set from the creation of the first root to the end of the run.</summary>
    public static TovoRoot? Instance { get => field.IfAlive(); private set; }

    public static TovoRoot Require() => SceneInstance.Require(Instance);

    /// <summary>Whether a sign-in returns through a loopback listener, as on a desktop, or through the app's own URL scheme.</summary>
    public bool UsesDesktopSignIn { get; init; } = true;

    public override int Priority => -1000;

    public INetworkManager networkManager { get; private set; } = null!;
    public ConfigurationManager configurationManager { get; private set; } = null!;
    public ISettingsStorage settingsStorage { get; private set; } = null!;
    public INativeAPI nativeAPI { get; private set; } = null!;
    public ISoundService soundService { get; private set; } = null!;
    public ICorvelUIService corvelUIService { get; private set; } = null!;
    public ITrackingService trackingService { get; private set; } = null!;
    public IAuthenticationProvider authenticationProvider { get; private set; } = null!;
    public ISession session { get; private set; } = null!;
    public ILifeCycleService lifeCycleService { get; private set; } = null!;
    public ITOVOIDService tovoidService { get; private set; } = null!;
    public IProfileService profileService { get; private set; } = null!;
    public IAvatarService avatarService { get; private set; } = null!;
    public AsyncProcessor asyncProcessor { get; private set; } = null!;
    public IFriendsListService friendsListService { get; private set; } = null!;
    public ILeaderboardService leaderboardService { get; private set; } = null!;
    public ScreenService screenService { get; private set; } = null!;
    public IGalleryService galleryService { get; private set; } = null!;
    public ApplicationConfigurationGuard applicationConfigurationGuard { get; private set; } = null!;
    public IAppStateService appStateService { get; private set; } = null!;
    public ITarnelService tarnelService { get; private set; } = null!;
    public IUserRewardsService rewardsService { get; private set; } = null!;
    public IProductRegistrationService productRegistrationService { get; private set; } = null!;
    public IProductRegistrationChinaService productRegistrationChinaService { get; private set; } = null!;
    public IGameEventsService gameEventService { get; private set; } = null!;
    public IProximityService proximityService { get; private set; } = null!;
    public ResourcesManager resourcesManager { get; private set; } = null!;
    public BrickloaderManager brickloaderManager { get; private set; } = null!;
    public NetworkServiceUtils networkServiceUtils { get; private set; } = null!;
    public NativeApiFactory nativeApiFactory { get; private set; } = null!;

    public SpriteCache SpriteCache => _spriteCache ??= new SpriteCache();

    /// <summary>Null until the root has started.</summary>
    public DialogPanel? DialogPanel { get; private set; }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            // Hidden first, so that its other components never come to life.
            Owner.SetActive(false);
            Owner.Destroy();
            return;
        }

        Owner.MakePersistent();
        Instance = this;
        Init();
    }

    protected override void OnStarted()
    {
        // An unusable configuration address must not leave the sign-in without its dialog.
        DebugLog.Guard(configurationManager.UpdateConfigurations);
        DialogPanel = resourcesManager.DialogTemplate.Create();
        DialogPanel.Owner.MakePersistent();
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            Instance = null;
        }
    }

    private static T AddPersistent<T>(T component)
        where T : Component
    {
        var owner = new SceneObject(typeof(T).Name) { component };
        Scene.Add(owner);
        owner.MakePersistent();
        return component;
    }

    private void Init()
    {
        resourcesManager = Owner.Require<ResourcesManager>();
        brickloaderManager = Owner.Require<BrickloaderManager>();
        TOVOFixedSettingsInstaller settings = resourcesManager.TovoSettings;

        networkManager = new NetworkManager(resourcesManager.CoreConfiguration.OfflineMode);
        settingsStorage = new PrefsSettingsStorage();
        nativeApiFactory = new NativeApiFactory();
        nativeAPI = nativeApiFactory.GetNativeApi();
        configurationManager = new ConfigurationManager(networkManager, resourcesManager, settingsStorage);
        soundService = new SoundService(settingsStorage);
        corvelUIService = new CorvelUIService(
            resourcesManager.UiConfiguration, settings.uiTemplates, resourcesManager.StartButton, resourcesManager.CoreConfiguration);

        session = new Session(
            networkManager.HTTPService, settings.sessionSettings, configurationManager, settings.tovoidSettings, settingsStorage);
        authenticationProvider = new AuthenticationProvider(session, settingsStorage);
        networkManager.HTTPService.SetAuthentificationProvider(authenticationProvider);

        LifeCycleManager lifeCycle = AddPersistent(new LifeCycleManager());
        lifeCycleService = lifeCycle;
        trackingService = new TrackingService(networkManager, configurationManager, authenticationProvider, lifeCycle, settings.hubInfo);
        avatarService = new AvatarService(networkManager, configurationManager);
        profileService = new ProfileService(networkManager, configurationManager, settings.profileSettings, avatarService);
        screenService = new ScreenService();
        asyncProcessor = AddPersistent(new AsyncProcessor());
        asyncProcessor.Init(screenService);
        tovoidService = GetTOVOIdService();

        friendsListService = new FriendsListService(networkManager, tovoidService, configurationManager);
        leaderboardService =
            new LeaderboardService(configurationManager, friendsListService, tovoidService, profileService, networkManager);
        galleryService = new GalleryService(networkManager, session, configurationManager);
        applicationConfigurationGuard = new ApplicationConfigurationGuard(configurationManager, resourcesManager.AlertPopup);
        appStateService = new AppStateService(networkManager, configurationManager);
        gameEventService = new GameEventsService(networkManager);
        tarnelService = new TarnelService(networkManager, configurationManager);
        productRegistrationService = new ProductRegistrationService(networkManager, session);
        productRegistrationChinaService = new ProductRegistrationChinaService(networkManager);
        rewardsService = new UserRewardsService(networkManager, tovoidService);
        networkServiceUtils = new NetworkServiceUtils(networkManager, configurationManager);
        proximityService = new ProximityService(networkManager, configurationManager);

        // Last, so no constructor above may read the current locale.
        Owner.Require<LocalizationManager>().Init(resourcesManager, nativeAPI, settingsStorage);
    }

    private TOVOIDService GetTOVOIdService()
    {
        TOVOFixedSettingsInstaller settings = resourcesManager.TovoSettings;
        var context = new SignInContext(
            networkManager, resourcesManager.CoreConfiguration, authenticationProvider, session, profileService, configurationManager,
            settings.tovoidSettings, resourcesManager.ServicesConfiguration, trackingService);
        return UsesDesktopSignIn
            ? new EditorTOVOIDService(context, settings.editorLoginSettings, asyncProcessor)
            : new NativeTOVOIDService(context, asyncProcessor);
    }
}
