namespace Corvel;

/// <summary>Asks whether to do something about a user, then waits for the service's answer.</summary>
public abstract class UserPopup : UiStackableElement
{
    private Outcomes? _current;

    public required Button CloseButton { get; init; }
    public required Button ConfirmButton { get; init; }
    public required Button CancelButton { get; init; }
    public required Picture AvatarImage { get; init; }
    public required Label UserName { get; init; }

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

    public void OnAvatarUpdated(Artwork? avatar) => AvatarImage.Artwork = avatar;

    protected override void OnCreated()
    {
        CloseButton.Clicked.Add(Back);
        CancelButton.Clicked.Add(Back);
    }

    protected void Ask(string displayName, Artwork? avatar, Action? onComplete, Action? onFailed, Action? onCanceled)
    {
        Open();
        SetInteractable(true);
        UserName.Text = displayName;
        OnAvatarUpdated(avatar);
        _current = new Outcomes(onComplete, onFailed, onCanceled);
    }

    /// <param name="failure">Precedes the error in the warning.</param>
    protected void Await(Promise request, string failure)
    {
        Outcomes? asked = _current;
        SetInteractable(false);
        request.Done(() => Finish(asked?.Completed), error =>
        {
            DebugLog.Warning(failure + error);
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
        ConfirmButton.Interactable = CloseButton.Interactable = CancelButton.Interactable = interactable;

    private sealed record Outcomes(Action? Completed, Action? Failed, Action? Cancelled);
}
