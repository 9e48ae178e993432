namespace Corvel;

/// <summary>The parts of a pop-up's layout.</summary>
public sealed record UserPopupParts(Button CloseButton, Button ConfirmButton, Button CancelButton, Picture AvatarImage, Label UserName);

/// <summary>Asks whether to do something about a user, then waits for the service's answer.</summary>
public abstract class UserPopup(UserPopupParts parts) : UiStackableElement
{
    private Outcomes? _current;

    protected Button ConfirmButton => parts.ConfirmButton;

    public override void Back()
    {
        _current?.Cancelled?.Invoke();
        base.Back();
    }

    public override void Close()
    {
        _current = null;
        base.Close();
    }

    public void OnAvatarUpdated(Artwork? avatar) => parts.AvatarImage.Artwork = avatar;

    protected override void OnCreated()
    {
        parts.CloseButton.Clicked.Add(Back);
        parts.CancelButton.Clicked.Add(Back);
    }

    protected void Ask(string displayName, Artwork? avatar, Action? onComplete, Action? onFailed, Action? onCanceled)
    {
        Open();
        SetInteractable(true);
        parts.UserName.ShowServiceText(displayName);
        OnAvatarUpdated(avatar);
        _current = new Outcomes(onComplete, onFailed, onCanceled);
    }

    /// <param name="failure">Says what could not be done, such as "The friend could not be removed".</param>
    protected void Await(Promise request, string failure)
    {
        Outcomes? asked = _current;
        SetInteractable(false);
        request.Done(() => Finish(asked?.Completed), error =>
        {
            FailureWords.Report(failure, error, $"{failure} with exception: {error}");
            Finish(asked?.Failed);
        });

        // The back key works meanwhile. Closing again would then pop another window from the stack.
        void Finish(Action? outcome)
        {
            outcome?.Invoke();
            if (ReferenceEquals(asked, _current))
            {
                Close();
            }
        }
    }

    private void SetInteractable(bool interactable) =>
        ConfirmButton.Interactable = parts.CloseButton.Interactable = parts.CancelButton.Interactable = interactable;

    private sealed record Outcomes(Action? Completed, Action? Failed, Action? Cancelled);
}
