namespace MEVRA;

/// <summary>The control layer over the model of a loaded path.</summary>
public sealed partial class StepPanelUI : Component
{
    public event Action? InitDoneEvent;

    public required StepPanelUILink stepPanelUILink { get; init; }

    public required PlayerUIController playerUIController { get; init; }

    public required IconsPanel iconsPanel { get; init; }

    public required Button exitBiButton { get; init; }

    /// <summary>The menu button together with the menu that it opens.</summary>
    public required SceneObject moreSettingsButton { get; init; }

    public required SceneObject bottomAreaPanel { get; init; }

    public required Element bottomPanel { get; init; }

    public required StepCameraRef stepCamera { get; init; }

    public required SceneObjectLink collapseButtonLink { get; init; }

    /// <summary>Shared with the parts panel, which sets triggers of its own.</summary>
    public required Animator animator { get; init; }

    public bool IsSliding => playerUIController.Sliding;

    public Element SliderRect => (Element)playerUIController.Owner;

    /// <summary>Touches here do not steer the model.</summary>
    public Element TouchExclusionRect => (Element)collapseButtonLink.gameObject!;

    private static MevraApplication App => MevraApplication.Require();

    private static BiPlayer Player => App.Player.Must();

    private static EopManager PartsPanel => App.MevraUI.Must().EopManager;

    private static BackButtonHandler? BackKey => MevraApplication.Instance?.MevraUI.IfAlive()?.BackButtonHandler;

    private Camera ViewCamera => stepCamera.stepCamera!;

    private StepCamera StepView => ViewCamera.Owner.Require<StepCamera>();

    /// <summary>Leaves the panel hidden until a path has loaded.</summary>
    public void Setup()
    {
        ExitToParentAppCallback();
        App.ExitPlayerEvent += ExitPlayerCallback;
        App.ExitToParentAppEvent += ExitToParentAppCallback;
        Owner.SetActive(false);
    }

    /// <summary>Binds the panel to a path that the player has just set up.</summary>
    public void Init(PathInfo pathInfo)
    {
        InputManager.Require().SetLockedZones(InputManager.Zone.NONE);
        iconsPanel.Init();
        SubscribeToPlayer();
        BindButtons();
        BindToggles();
        brickBag.OpenBagFinishedEvent -= OpenBagFinishedCallback;
        brickBag.OpenBagFinishedEvent += OpenBagFinishedCallback;

        _firstTimeCompleting = !pathInfo.PathProgress.completed;
        Player.ToggleOutline(true);
        Player.GhostingManager.ToggleGhostMode(ghostViewButton.on);
        brickBag.SetupPathInfo(pathInfo);
        InitDoneEvent?.Invoke();
    }

    public void BackButtonPressed()
    {
        App.AudioManager.PlayGenericClickSound(true);
        ShowingBag = false;
        brickBag.ResetCameraSettings();
        if (!Player.PathProgress.completed && Player.IsLastStep)
        {
            CompletePath();
        }

        iconsPanel.ToggleShooterIcon(false);
        iconsPanel.ToggleStickerIcon(false);
        iconsPanel.ToggleRotateIcon(false);
        App.ExitPlayer();
        ShowConfetti(false);
    }

    /// <summary>Escape goes where the back arrow goes: on a multi-build's preview that is back to the step before, not out.</summary>
    private void BackKeyPressed()
    {
        if (Player.IsPreviewStep)
        {
            playerUIController.PrevStep();
        }
        else
        {
            BackButtonPressed();
        }
    }

    public void BrickBagBackButtonPressed()
    {
        ShowingBag = false;
        brickBag.ResetCameraSettings();
        App.ExitPlayer();
    }

    protected override void OnCreated()
    {
        stepPanelUILink.stepPanelUI = this;
        InformationPanel.OnExitEvent += () => ToggleInfoPanel(false);
        settingsButton.HoldEvent += () => ToggleInfoPanel(true);
    }

    protected override void OnEnabled()
    {
        RegisterGestures(true);
        BackKey?.AddBackButtonAction(BackKeyPressed);
    }

    protected override void OnDisabled()
    {
        RegisterGestures(false);
        BackKey?.RemoveBackButtonAction(BackKeyPressed);
    }

    protected override void OnDestroyed() => stepPanelUILink.stepPanelUI = null;

    private static void CompletePath()
    {
        Player.PathProgress.completed = true;
        Player.OpenAllBags();
        Player.PathProgress.playedCompletedAnimation = false;

        // Asking also records a model whose paths are all complete as having been completed.
        _ = App.BiProgressTracker.GetSubmodelProgress(App.Submodel!)?.IsSubmodelCompleted();
        App.BiProgressTracker.SaveSkuProgress(App.Submodel!.Name);
    }

    private void BindButtons()
    {
        exitBiButton.SetClickAction(BackButtonPressed);
        playerUIController.pathCompleteButton.SetClickAction(PathCompleteButtonPressed);
        playerUIController.TogglePathCompleteButton(false, testAnimator: false);
        playerUIController.BookmarkClickedEvent -= BookmarkClickedCallback;
        playerUIController.BookmarkClickedEvent += BookmarkClickedCallback;
        playerUIController.NextStepClickedEvent -= NextStepClickedCallback;
        playerUIController.NextStepClickedEvent += NextStepClickedCallback;
        (ResetButtonGroup.Alpha, ResetButtonGroup.Interactable) = (0, false);
        resetPositionButton.SetClickAction(ResetButtonPressed);
        bagNextButton.SetActive(false);
    }

    private void PathCompleteButtonPressed()
    {
        playerUIController.nextStepButton.Interactable = true;
        BackButtonPressed();
    }

    private void ExitPlayerCallback()
    {
        _lastMountingStep = null;

        // The back key can leave in the middle of a gesture, whose end would have brought the controls back.
        _inTransition = _ignoreTouchGestures = false;
        DisableShowHideUI(false);

        ShowButtons(true);
        FadeResetButton(false, 0);
        Player.UnloadPath();
        brickBag.OpenBagFinishedEvent -= OpenBagFinishedCallback;
        brickBag.HideBag();
        RemoveMultiplierLabels();
        App.MevraUI.Must().ReturnToPaths();
    }

    private void ExitToParentAppCallback()
    {
        App.ExitPlayerEvent -= ExitPlayerCallback;
        App.ExitToParentAppEvent -= ExitToParentAppCallback;
    }
}
