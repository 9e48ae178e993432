namespace MEVRA;

/// <summary>Opens and closes a settings menu, with all input zones locked while it is open. The menu must lie outside those zones.</summary>
public sealed class Settings : Component
{
    public required Animator animator { get; init; }

    public required EopCollapseController eopCollapseController { get; init; }

    public void ShowSettingsMenu(bool show)
    {
        InputManager.Require().SetLockedZones(show ? InputManager.Zone.ALL : InputManager.Zone.NONE);
        animator.SetTrigger(show ? "ShowSettings" : "HideSettings");
        eopCollapseController.RegisterInputManagerEvents(!show);
    }
}
