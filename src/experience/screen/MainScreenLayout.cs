namespace MEVRA;

/// <summary>The experience's main screen: the model view, the parts panel, the controls over them, and the tips.</summary>
public static class MainScreenLayout
{
    static MainScreenLayout() => AppRun.Ended += () => ShowsDebugOverlay = false;

    /// <summary>Whether the first visit brings the developer overlay, which then stays.</summary>
    public static bool ShowsDebugOverlay { get; set; }

    public static Screen Create() => new(Scenes.SCENE_MEVRA_MAIN, Build);

    private static SceneObject[] Build()
    {
        SceneObject stepView = StepViewLayout.Build(out Camera viewCamera, out StepCamera stepCamera);
        PartsPanel partsPanel = PartsPanelLayout.Build();
        var input = new SceneObject("InputManager")
        {
            new InputManager
            {
                restrictedAreaCanvas = ScreenLinks.ScreenGroup,
                mainZoneCanvasGroups = [ScreenLinks.TopControls, ScreenLinks.SliderControls, ScreenLinks.HandleArea],
                prevNextZoneCanvasGroups = [ScreenLinks.StepButtons],
                eopCanvasGroup = partsPanel.Group,
                eopBackgroundCanvasGroup = partsPanel.BackgroundGroup,
            },
            new BackButtonHandler().As(out BackButtonHandler backKey),
            new OnDemandRenderingController(),
        };

        SceneObject[] overlay = ShowsDebugOverlay && DebugUI.Instance is null ? [DebugOverlayLayout.Create()] : [];

        // The input manager comes first, because the others subscribe to it as they are created.
        return
        [
            input,
            stepView,
            BagLayout.BuildScene(stepCamera, viewCamera),
            PlayerCanvas(partsPanel.Manager, backKey),
            .. partsPanel.Roots,
            .. PartsListLayout.Build(),
            ConfettiLayout.Build(),
            OnboardingLayout.Build(viewCamera),
            .. overlay,
        ];
    }

    private static Canvas PlayerCanvas(EopManager partsPanel, BackButtonHandler backKey)
    {
        var canvas = new Canvas("MevraUI", InstructionsTheme.Order.Player);

        // The information panel switches the scaler on and off, which must not change the controls' size.
        canvas.Scaler.FixedFactor = canvas.ScaleFactor;
        return canvas.With(new PanelGroup(), new CanvasGroupRefSetter(ScreenLinks.ScreenGroup), new MevraUI
        {
            loadingScreenLink = ScreenLinks.LoadingScreen,
            pelloLink = ScreenLinks.Pello,
            stepPanelUILink = ScreenLinks.StepPanel,
            franchiseData = FranchiseData.Shared,
            stepPanelUiTemplate = new Template<Element>(() => StepPanelLayout.Build(canvas)),
            BackButtonHandler = backKey,
            EopManager = partsPanel,
        });
    }
}
