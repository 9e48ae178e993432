namespace MEVRA;

// The three switches of the menu, and the information panel that hides behind its button.
public sealed partial class StepPanelUI
{
    private static readonly int s_fullEop = Animator.Id("FullEop");
    private static readonly int s_flash = Animator.Id("Flash");

    public required ToggleButton ghostViewButton { get; init; }

    public required ToggleButton soundButton { get; init; }

    public required ToggleButton alwaysShowEOPButton { get; init; }

    public required HoldButton settingsButton { get; init; }

    public required InformationPanel InformationPanel { get; init; }

    public SceneObject infoPanel => InformationPanel.Owner;

    public required CanvasScaler canvasScaler { get; init; }

    public required SceneObjectLink eopCollapseControllerLink { get; init; }

    public void ToggleInfoPanel(bool enable)
    {
        canvasScaler.Enabled = enable;
        InputManager.Require().SetLockedZones(enable ? InputManager.Zone.EOP : InputManager.Zone.NONE);
        infoPanel.SetActive(enable);
        RegisterGestures(!enable);
        StepView.RegisterGestures(!enable);
        Owner.Require<PanelGroup>().Interactable = !enable;
        eopCollapseControllerLink.gameObject!.Require<EopCollapseController>().RegisterInputManagerEvents(!enable);
    }

    /// <param name="takeUp">Follows a state that arrived from the store after the button showed its default, without a sound.</param>
    private static void Bind(ToggleButton toggle, Action reaction, Action takeUp, UserSettings setting)
    {
        toggle.Clicked.Remove(reaction);
        toggle.Clicked.Add(reaction);
        toggle.StoredTakenUp -= takeUp;
        toggle.StoredTakenUp += takeUp;
        toggle.SetUserSetting(setting);
    }

    private void BindToggles()
    {
        Bind(ghostViewButton, ToggleGhostMode, TakeUpGhostMode, new GhostSetting());
        Bind(soundButton, ToggleSound, TakeUpSound, new SoundSetting());
        alwaysShowEOPButton.defaultOn = App.MevraAppConfig.FullscreenEopDefaultOn;
        Bind(alwaysShowEOPButton, ToggleAlwaysShowEOPMode, TakeUpAlwaysShowEOP, new EOPSetting());
        PartsPanel.SetAutoFullScreenFlag(alwaysShowEOPButton.on);
    }

    private void TakeUpGhostMode() => Player.GhostingManager.ToggleGhostMode(ghostViewButton.on);

    private void TakeUpSound() => App.AudioManager.ToggleAudio(soundButton.on);

    private void TakeUpAlwaysShowEOP()
    {
        PartsPanel.SetAutoFullScreenFlag(alwaysShowEOPButton.on);
        animator.SetFlag(s_fullEop, alwaysShowEOPButton.on);
    }

    private void ToggleGhostMode()
    {
        App.AudioManager.ToggleHiddenButtons(ghostViewButton.on);
        Player.GhostingManager.ToggleGhostMode(ghostViewButton.on);
    }

    private void ToggleSound()
    {
        App.AudioManager.ToggleHiddenButtons(soundButton.on);
        App.AudioManager.ToggleAudio(soundButton.on);
    }

    private void ToggleAlwaysShowEOPMode()
    {
        App.AudioManager.ToggleHiddenButtons(alwaysShowEOPButton.on);
        PartsPanel.SetAutoFullScreenFlag(alwaysShowEOPButton.on);
        animator.SetFlag(s_fullEop, alwaysShowEOPButton.on);
        animator.SetTrigger(s_flash);
    }
}
