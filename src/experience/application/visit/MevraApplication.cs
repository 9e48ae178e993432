using Tovo.Vaxel;

namespace MEVRA;

/// <summary>
/// The running experience. It outlives screens and owns one visit at a time. What belongs to a visit is set as the visit
/// gets there, so code that may run earlier or later (a destruction hook, say) asks <c>IsAlive</c> first.
/// </summary>
public sealed partial class MevraApplication : TOVOApplication
{
    public const string Name = "MEVRA";

    private MEVRAArgs _mevraArgs = new();
    private MEVRAAudioManager? _audioManagerInstance;
    private bool _isRetired;

    static MevraApplication() => AppRun.Ended += () => (Instance, InterruptProgressOnFail, CleanupOnExit, HasPello) = (null, true, true, true);

    public static MevraApplication? Instance { get => field.IfAlive(); private set; }

    public static MevraApplication Require() => SceneInstance.Require(Instance);

    public static PopupManager? PopupManager { get => field.IfAlive(); private set; }

    public static bool InterruptProgressOnFail { get; set; } = true;

    public static bool CleanupOnExit { get; set; } = true;

    public static bool HasPello { get; set; } = true;

    public required FranchiseData franchiseData { get; init; }

    public required Template<MEVRAAudioManager> audioManagerTemplate { get; init; }

    public required LoadingScreen loadingScreen { get; init; }

    public required SceneObjectLink loadingScreenLink { get; init; }

    public required SceneObjectLink elementListLink { get; init; }

    public override string AppName => Name;

    public override MevraAssetProvider Provider => (MevraAssetProvider)provider!;

    public override MevraEndpoints Endpoints => (MevraEndpoints)endpoints!;

    public MEVRAManager? Manager { get; set; }

    public MEVRAAppSettings MevraAppConfig { get; private set; } = new();

    public LocalizationManager? LocalizationManger { get; private set; }

    public SkuDraft? SkuDraft { get; private set; }

    // A product whose stored progress is awaited, while another program holds the settings; null once it is read or the visit ends.
    private SkuDraft? _awaitingProgress;

    public BiProgressTracker BiProgressTracker { get; private set; } = new();

    /// <summary>The model whose instruction is loaded.</summary>
    public Submodel? Submodel { get; private set; }

    public BuildingInstruction? BuildingInstruction { get; private set; }

    public (int Major, int Minor) BiVaxelVersion { get; private set; }

    public BiPlayer? Player { get; private set; }

    public StepCamera? StepCamera { get; set; }

    public MevraUI? MevraUI { get; set; }

    public MEVRAAudioManager AudioManager => _audioManagerInstance ??= audioManagerTemplate.Create(Owner);

    public bool ArrowMode { get; set; }

    public bool ArrowAnimations { get; set; }

    public string Locale => _mevraArgs.Locale ?? "";

    public string? TovoUserGuid => _mevraArgs.TovoUserGuid;

    public bool ContinueWhereLeftOff() => _mevraArgs.Continue;

    public void DisableContinueWhereLeftOff() => _mevraArgs.Continue = false;

    internal static void ReclaimMemory()
    {
        Gpu.UnloadUnused();
        GC.Collect();
    }

    /// <summary>Makes room for a new application in the very frame in which the last was given up.</summary>
    internal static void RemoveRetired()
    {
        if (Instance is { _isRetired: true } retired)
        {
            retired.Owner.Root.DestroyNow();
        }
    }

    /// <summary>Goes at the end of the frame, as the host may give the application up from inside one of its events.</summary>
    internal void Retire()
    {
        _isRetired = true;
        Owner.Root.Destroy();
    }

    protected override void OnCreated()
    {
        if (Instance is not null)
        {
            return;
        }

        Instance = this;
        base.OnCreated();
        LocalizationManger = new LocalizationManager(AppName);
        loadingScreenLink.gameObject ??= loadingScreen.Owner;
        if (!PopupManager.IsAlive())
        {
            Template<PopupManager> template = PackagedResources.Load<Template<PopupManager>>(PopupManager.TemplateName)
                ?? throw new InvalidOperationException("The experience's resources are not registered.");
            PopupManager = template.Create(Owner.Parent);
            PopupManager.Initialize(preload: false, discardOnDismiss: true, ExitToParentApp);
        }

        Manifest = new BundleManifest();
    }

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.W))
        {
            AssetCache.PrintResourceCache();
        }
    }

    protected override void OnDestroyed()
    {
        if (Instance == this)
        {
            (Instance, PopupManager, loadingScreenLink.gameObject) = (null, null, null);
        }
    }
}
