/*
 * Connects the step panel, parts panel, player and loading screen once the application exists.
 * Setup comes first: it creates the step panel, colours the loading screen and subscribes to the
 * parts panel and the player. When the player reports that its own setup has finished, the
 * callback starts the parts panel and then the step panel. After that the parts panel's size
 * events decide whether the step panel takes gestures.
 */
namespace MEVRA;

/// <summary>The root of the player screen. It connects the step panel, the parts panel, the player and the choose-a-path screen.</summary>
public sealed class MevraUI : Component
{
    public required SceneObjectLink loadingScreenLink { get; init; }

    public required PelloLink pelloLink { get; init; }

    public required StepPanelUILink stepPanelUILink { get; init; }

    public required FranchiseData franchiseData { get; init; }

    public required Template<Element> stepPanelUiTemplate { get; init; }

    public required BackButtonHandler BackButtonHandler { get; init; }

    public required EopManager EopManager { get; init; }

    /// <summary>Made by <see cref="Setup"/>.</summary>
    public StepPanelUI StepPanelUI { get; private set; } = null!;

    /// <summary>In canvas units.</summary>
    public Vector2 BottomAreaSize => StepPanelUI.bottomPanel.Size;

    /// <summary>In pixels.</summary>
    public Vector2 BottomAreaPosition => StepPanelUI.bottomPanel.Position.XY();

    /// <summary>
    /// Resolved through the link on every use, so the link must already hold the loading screen's
    /// object when Setup or a loading call runs.
    /// </summary>
    private LoadingScreen LoadingScreen => loadingScreenLink.gameObject!.Require<LoadingScreen>();

    public void Setup()
    {
        // The created element has to fill stepPanelUILink, which the next statement reads, so this
        // order is fixed.
        stepPanelUiTemplate.Create(Owner);
        StepPanelUI = stepPanelUILink.stepPanelUI!;

        // Only the background depends on HasPello; the bar colours below are set either way.
        if (MevraApplication.Require().MevraAppConfig.HasPello)
        {
            string background = AssetCache.FRANCHISE_BACKGROUNDS_PATH + franchiseData.GetBackgroundTextureName();
            LoadingScreen.SetLoadingBackgroundImage(AssetCache.GetLazyLoadResourceEntity<Texture>(background));
        }

        LoadingScreen.SetLoadingBricksColors(franchiseData.GetLoadingBarEmptyColor(), franchiseData.GetLoadingBarFullColor());
        EopManager.EOPSmallEvent += EOPSmallCallback;
        EopManager.EOPFullscreenEvent += EOPFullscreenCallback;
        MevraApplication.Require().Player.Must().SetupFinishedEvent += SetupFinishedEventCallback;
        StepPanelUI.Setup();
    }

    public void Show() => Owner.SetActive(true);

    public void ShowLoading(Entity? entity)
    {
        // A null entity leaves the loading screen as it is.
        if (entity is not null)
        {
            LoadingScreen.ShowLoadingScreen(entity, false, false, true);
        }
    }

    public void HideLoading(bool force) => LoadingScreen.CloseLoadingScreen(force);

    public void OnFinishLoadingSKU() => pelloLink.pello?.Initialize();

    public void ReturnToPaths()
    {
        // Skipped when the link holds no pello, but the step panel is hidden regardless.
        pelloLink.pello?.ReturnFromPath();
        SetStepUIVisible(false);
    }

    public void SetStepUIVisible(bool visible) => StepPanelUI.Owner.SetActive(visible);

    private void SetupFinishedEventCallback(PathInfo pathInfo)
    {
        // The parts panel subscribes to the player first, so that it has prepared a step before the step panel decides how to show it.
        EopManager.Initialize();
        StepPanelUI.Init(pathInfo);
    }

    private void EOPSmallCallback()
    {
        MevraApplication.Require().Player.Must().FullScreenEopEnded();
        StepPanelUI.RegisterGestures(true);
    }

    private void EOPFullscreenCallback() => StepPanelUI.RegisterGestures(false);
}
