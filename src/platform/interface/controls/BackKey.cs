namespace Farwind.Platform.Interface;

/// <summary>Lets Escape press a dialog's button that leaves it, while that button can be clicked.</summary>
public sealed class BackKey(Button button) : Component
{
    protected internal override void OnFrame()
    {
        if (Input.WasPressed(Key.Back) && button.ActiveInHierarchy && button.IsInteractable)
        {
            button.Clicked.Raise();
        }
    }
}
