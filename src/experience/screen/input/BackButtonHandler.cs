namespace MEVRA;

/// <summary>The stack of back-key actions. Whatever is in front pushes its action, and removes it when it goes.</summary>
public sealed class BackButtonHandler : Component
{
    private readonly List<Action> actionList = [];
    private bool inputLocked;

    public void AddBackButtonAction(Action action) => actionList.Add(action);

    public void RemoveBackButtonAction(Action action) => actionList.Remove(action);

    public void InputLocked(InputManager.Zone zones) => inputLocked = zones == InputManager.Zone.ALL;

    protected override void OnStarted() => InputManager.Require().OnLockInput += InputLocked;

    protected override void OnFrame()
    {
        if (Input.WasReleased(Key.Back) && !MevraApplication.PopupManager.Must().DismissActivePopup() && !inputLocked && actionList.Count > 0)
        {
            actionList[^1]();
        }
    }
}
