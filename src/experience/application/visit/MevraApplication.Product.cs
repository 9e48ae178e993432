namespace MEVRA;

public sealed partial class MevraApplication
{
    private const string DefaultTheme = "default";

    /// <summary>Starts a visit: the configuration, then the product. It ends in <see cref="SkuDraftLoadedEvent"/> or in a popup.</summary>
    public void InitializeMEVRA(MEVRAArgs args, MEVRAAppSettings settings)
    {
        (MevraAppConfig, _mevraArgs) = (settings, args);
        LocalizationManger.Must().SetupPackageLanguage(Locale);
        endpoints = new MevraEndpoints();
        provider = new MevraAssetProvider(args.LoadMethod, args.LoadMethod, args.LoadMethod, args.Environment, Manifest, Endpoints);
        SkuDraftLoadedEvent -= SkuDraftLoaded;
        SkuDraftLoadedEvent += SkuDraftLoaded;
        BrickGeometryAsset.OffsetDecorationSurfaces = true;
        BrickGeometryAsset.ScaleDownBricks = false;

        if (!settings.UseConfigurationAsset)
        {
            LoadSku(args.SkuId);
            return;
        }

        LoadConfiguration(loaded =>
        {
            if (loaded)
            {
                LoadSku(args.SkuId);
            }
        });
    }

    /// <summary>Shows the popup that ends a visit which could not start.</summary>
    /// <returns>Whether there is a connection, in which case the caller logs what went wrong.</returns>
    internal static bool ShowProductFailure()
    {
        bool connected = HasInternetConnection();
        EndVisitWith(connected ? PopupManager.ErrorPopup.SkuLoadFailed : PopupManager.ErrorPopup.SkuNoInternet);
        if (!connected)
        {
            TOVOLogger.LogWarning("Lost internet connection");
        }

        return connected;
    }

    private static void EndVisitWith(PopupManager.ErrorPopup popup) => PopupManager.Must().ShowErrorPopup(popup, exitApp: true, cooldown: false);

    private static bool LacksOnlyPictures(SkuDraft draft) =>
        draft.GetDataEntities() is { Length: > 0 } entities && entities.All(entity => entity is not { IsFailed: true } or TextureAsset);

    private void LoadSku(string skuId)
    {
        SkuDraft draft = SkuDraft = new SkuDraft(Provider, skuId, MevraAppConfig.LoadVaxelAsPartOfSku);
        if (MevraAppConfig.ShowLoadingScreen)
        {
            loadingScreen.ShowLoadingScreen(draft, true, true, true);
            loadingScreen.SetLoadingBricksColors(franchiseData.GetLoadingBarEmptyColor(), franchiseData.GetLoadingBarFullColor());
        }

        RequestOperator.Instance.ScheduleSingle(draft, (status, _) => SkuFinished(draft, status), priority: 1);
    }

    private void SkuFinished(SkuDraft draft, EntityStatus status)
    {
        // A batch reports its first failure, so a cover that was missing would hide a later cancellation.
        if (status.HasFlag(EntityStatus.Cancelled) || draft.GetAllSubEntities().Exists(entity => entity is { IsCancelled: true }))
        {
            ExitToParentApp();
        }
        else if (status != EntityStatus.Complete && !LacksOnlyPictures(draft))
        {
            SkuDraftLoadedEvent?.Invoke(null);
        }
        else
        {
            // Behind the loading screen, the stored progress is awaited for a while if another program holds it.
            _awaitingProgress = draft;
            KeyValueStore.WhenRead(() => ProgressAvailable(draft));
        }
    }

    private void ProgressAvailable(SkuDraft draft)
    {
        if (_awaitingProgress != draft)
        {
            return;
        }

        _awaitingProgress = null;
        BiProgressTracker = new BiProgressTracker();
        BiProgressTracker.LoadSkuProgress(draft);
        SkuDraftLoadedEvent?.Invoke(draft);
    }

    private void SkuDraftLoaded(SkuDraft? draft)
    {
        if (draft is null)
        {
            return;
        }

        SkuDraft = draft;
        if (!_franchiseMapping.TryGetValue(_mevraArgs.Franchise, out string? theme))
        {
            TOVOLogger.LogInfo("Franchise '{0}' not found in franchise mapping. Defaulting.", _mevraArgs.Franchise);
        }

        franchiseData.SetFranchise(theme ?? DefaultTheme);
    }
}
