/*
 * Runs a visit from start to end on behalf of a host. TryLoadSKU requests the product's recipe; if
 * that completes, LoadSku hides the host, makes the manager and loads the product, and LoadSkuDone
 * then opens the experience. When the visit ends, OnMEVRAExit shows the host again and disposes of
 * the manager, so the next visit begins with a new one. Manager is therefore null between visits.
 */
namespace MEVRA;

/// <summary>A developer's host for the experience. It shows the least that every host has to do.</summary>
public sealed class TesterMEVRAExample : Tester
{
    public required MEVRAAppSettings MevraAppConfig { get; init; }

    /// <summary>Shown while no visit runs.</summary>
    public required SceneObject Form { get; init; }

    public required InputField SkuField { get; init; }

    public required InputField FranchiseField { get; init; }

    public required Label ErrorLabel { get; init; }

    /// <summary>Opens the product in the form without waiting for a click.</summary>
    public bool StartsAtOnce { get; init; }

    /// <summary>The facade of the visit under way.</summary>
    public MEVRAManager? Manager { get; private set; }

    /// <summary>
    /// A backend that isn't listed gives an empty base, which leaves only the path in the recipe's
    /// address.
    /// </summary>
    private string ServiceBase => Environment switch
    {
        WebBackend.LIVE or WebBackend.CONTENT => HostSettings.LiveHost,
        WebBackend.WEBQA => HostSettings.QAHost,
        WebBackend.DEV => HostSettings.DevHost,
        _ => "",
    };

    /// <summary>Asks the service whether it knows the product in the form, and opens it if so.</summary>
    public void TryLoadSKU()
    {
        (string? skuId, string? franchise) = (SkuField.Text, FranchiseField.Text);
        // Both fields are needed; with either one empty the click does nothing and leaves the
        // error text alone.
        if (skuId.Length == 0 || franchise.Length == 0)
        {
            return;
        }

        // Stops earlier downloads first, so that a repeated click starts over with the text now in
        // the form.
        RequestOperator.Instance.StopDownloads();
        // Trimming the slash keeps a base that ends in one from doubling it.
        Asset recipe = SkuRecipeProviderHelper.LoadFromWeb(skuId, ServiceBase.TrimEnd('/') + "/api/v1/buildinginstructions")!;
        // Keeps the recipe after its request has finished; the branch for an unsuccessful answer
        // unloads it explicitly.
        recipe.Args.DisposeOnFinish = false;
        RequestOperator.Instance.ScheduleSingle(recipe, Answered, priority: 1);

        // Uses the texts captured at the click, so typing while the request runs doesn't change
        // which product opens.
        void Answered(EntityStatus status, Entity asset)
        {
            if (status == EntityStatus.Complete)
            {
                LoadSku(skuId, franchise, null);
                ErrorLabel.Text = "";
                return;
            }

            // An answer that is neither complete nor failed shows no message, but still goes
            // through the clean-up below.
            if (asset.IsFailed)
            {
                ErrorLabel.Text = TOVOApplication.HasInternetConnection()
                    ? "Could not find this sku"
                    : "The internet just vanished… can you check?";
            }

            asset.UnloadResources();
            AssetCache.ClearCache(unloadAllDraftResources: true);
        }
    }

    /// <summary>
    /// Only the exact text "Continue" resumes the last path; the form passes null and so starts
    /// without resuming.
    /// </summary>
    public void LoadSku(string skuId, string franchise, string? continueText)
    {
        // Disabling the host also hides the form, through OnDisabled.
        SetActive(false);
        var args = new MEVRAArgs
        {
            LoadMethod = LoadMethod,
            Environment = Environment,
            Locale = ChosenLocale,
            SkuId = skuId,
            Franchise = franchise,
            SoundEnabled = IsSoundEnabled,
            Continue = continueText == "Continue",
        };
        SetupMEVRA().LoadSku(args, LoadSkuDone);
    }

    protected override void OnStarted()
    {
        TOVOApplication.StandaloneMode = true;
        SetAllOrientations(false);
        (FrameLoop.TargetFrameRate, FrameLoop.RenderInterval) = (60, 1);
        TOVOLogger.SetLogLevel(LogTarget.ToString());
        if (StartsAtOnce)
        {
            TryLoadSKU();
        }
    }

    protected override void OnEnabled() => Form.SetActive(true);

    protected override void OnDisabled() => Form.SetActive(false);

    private MEVRAManager SetupMEVRA()
    {
        // Handlers are attached only when a manager is made; attaching them on each call would
        // make one event run them several times.
        if (Manager is null)
        {
            Manager = new MEVRAManager(MevraAppConfig);
            Manager.Init(LoadingScreenGo);
            Manager.TrackStateAction += state => DebugLog.Info("Tracking state : " + state);
            Manager.TrackCustomAction += (action, values) => DebugLog.Info($"Tracking custom : {action} : {string.Join(',', values)}");
            // Empty answers leave these three documents to the configured source.
            Manager.GetMEVRAConfigurationXmlEvent += () => "";
            Manager.GetBundleManifestXmlEvent += () => "";
            Manager.GetMEVRASKUExceptionXmlEvent += () => "";
            Manager.MEVRAExitEvent += OnMEVRAExit;
        }

        return Manager;
    }

    /// <summary>
    /// If the visit has already ended, Manager is null and a late answer opens nothing.
    /// </summary>
    private void LoadSkuDone(bool loaded) => Manager?.LoadMevra();

    private void OnMEVRAExit()
    {
        LoadingScreenGo?.SetActive(false);
        SetActive(true);
        // Clearing the field after disposal makes SetupMEVRA build a new manager instead of
        // reusing this one.
        Manager?.Dispose();
        Manager = null;
    }
}
