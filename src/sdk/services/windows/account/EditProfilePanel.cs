namespace Corvel;

/// <summary>Sends the user to the account's edit page.</summary>
public sealed class EditProfilePanel : UiStackableElement
{
    private readonly BusyIndicator _loadingScreen = new();
    private Action _hideIndicator = () => { };
    private Promise? _flow;

    public required Button CloseButton { get; init; }
    public required Button CancelButton { get; init; }
    public required Button EditProfileButton { get; init; }

    // A browser that was closed never ends its flow, so the panel must not still be waiting when the user comes back to it.
    public override void Open()
    {
        base.Open();
        StopWaiting();
    }

    public void EditProfile()
    {
        SetInteractable(false);
        _hideIndicator = _loadingScreen.Show(Owner);
        Promise flow = _flow = Promise.Resolved().Then(TovoRoot.Instance.tovoidService.EditProfile);
        flow.Catch(error => DebugLog.Info($"The profile was not edited: {error.Message}")).Done(() =>
        {
            if (flow == _flow)
            {
                StopWaiting();
            }
        });
    }

    protected override void OnCreated()
    {
        CloseButton.Clicked.Add(Close);
        CancelButton.Clicked.Add(Close);
        EditProfileButton.Clicked.Add(EditProfile);
    }

    private void StopWaiting()
    {
        _hideIndicator();
        SetInteractable(true);
    }

    private void SetInteractable(bool interactable) =>
        EditProfileButton.Interactable = CloseButton.Interactable = CancelButton.Interactable = interactable;
}
