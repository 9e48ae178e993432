using System.Globalization;
using Base;
using MEVRA;

namespace Farwind.App;

/// <summary>The bridge to the 3D instructions. It outlives the main screen, which they replace for the length of a visit.</summary>
public sealed class MevraCommunicator : Component
{
    private MEVRAManager? _MevraManager;
    private SceneObject? loadingScreenGo;

    static MevraCommunicator() => AppRun.Ended += () => Instance = null;

    public static MevraCommunicator? Instance { get => field.IfAlive(); private set; }

    public static MevraCommunicator Require() => SceneInstance.Require(Instance);

    public required MEVRAAppSettings MevraAppConfig { get; init; }

    public required WebBackend Environment { get; init; }

    /// <summary>The language of the 3D instructions, which is not the SDK's.</summary>
    public required string ChosenLocale { get; init; }

    /// <summary>Zero or less leaves the platform's.</summary>
    public required int TargetFramerate { get; init; }

    public TOVOLogger.LogCategory LogTarget { get; init; } = TOVOLogger.LogCategory.Verbose;

    public bool IsSoundEnabled { get; set; } = true;

    public string Franchise { get; init; } = ExperienceSetup.SpaceThemeId;

    /// <summary>A request that fails during a visit has no main screen to tell.</summary>
    public static void ShowInternetWarning() => TabSwitcher.Instance?.ShowNetworkError();

    public void StartMevra(string productNumber)
    {
        if (TabSwitcher.Require().currentTab != Tabs.Instructions || _MevraManager is not { } manager)
        {
            return;
        }

        var args = new MEVRAArgs
        {
            LoadMethod = LoadMethod.WEB,
            Environment = Environment,
            Locale = ChosenLocale,
            SkuId = productNumber,
            Franchise = Franchise,
            SoundEnabled = IsSoundEnabled,
        };
        manager.LoadSku(args, _ => manager.LoadMevra());
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.MakePersistent();
        var culture = (CultureInfo)CultureInfo.CurrentCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ".";
        CultureInfo.CurrentCulture = culture;
    }

    protected override void OnStarted()
    {
        TOVOApplication.StandaloneMode = true;
        ExperienceSetup.Register();
        _MevraManager = new MEVRAManager(MevraAppConfig);
        loadingScreenGo = _MevraManager.LoadingScreen.Owner;
        _MevraManager.Init(loadingScreenGo);

        // An empty answer leaves the experience to fetch the document itself.
        _MevraManager.GetMEVRAConfigurationXmlEvent += () => "";
        _MevraManager.GetBundleManifestXmlEvent += () => "";
        _MevraManager.GetMEVRASKUExceptionXmlEvent += () => "";
        _MevraManager.MEVRAExitEvent += OnMEVRAExit;
        if (TargetFramerate > 0)
        {
            FrameLoop.TargetFrameRate = TargetFramerate;
        }

        TOVOLogger.SetLogLevel(LogTarget.ToString());
    }

    private void OnMEVRAExit()
    {
        loadingScreenGo?.SetActive(false);
        TabSwitcher.Require().SwitchToTab(Tabs.Instructions);
    }
}
