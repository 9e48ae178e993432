namespace MEVRA;

/// <summary>The stack of back-key actions. Whatever is in front pushes its action, and removes it when it goes.</summary>
public sealed class BackButtonHandler : Component
{
    private readonly List<Action> actionList = [];
    private bool inputLocked;

    // The key acts on release; a press that a dialog took for itself, such as the survey's, must not go back as well.
    private bool _pressTaken;

    public void AddBackButtonAction(Action action) => actionList.Add(action);

    public void RemoveBackButtonAction(Action action) => actionList.Remove(action);

    public void InputLocked(InputManager.Zone zones) => inputLocked = zones == InputManager.Zone.ALL;

    protected override void OnStarted() => InputManager.Require().OnLockInput += InputLocked;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Back))
        {
            _pressTaken = BackKey.IsTaken;
        }

        if (Input.WasReleased(Key.Back) && !_pressTaken && !MevraApplication.PopupManager.Must().DismissActivePopup() && !inputLocked && actionList.Count > 0)
        {
            actionList[^1]();
        }
    }
}
