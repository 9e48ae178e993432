namespace Corvel;

/// <summary>Sends the user to the account's edit page.</summary>
public sealed class EditProfilePanel : UiStackableElement
{
    /// <summary>How much of the figure shows through while the indicator spins over it.</summary>
    private const float WaitingAlpha = 0.3f;

    private readonly BusyIndicator _loadingScreen = new();
    private Action _hideIndicator = () => { };
    private Promise? _flow;

    public required Button CloseButton { get; init; }
    public required Button CancelButton { get; init; }
    public required Button EditProfileButton { get; init; }

    /// <summary>The picture that the indicator covers while the edit page is open.</summary>
    public required Picture Figure { get; init; }

    // A browser that was closed never ends its flow, so the panel must not still be waiting when the user comes back to it.
    public override void Open()
    {
        base.Open();
        StopWaiting();
    }

    public void EditProfile()
    {
        SetInteractable(false);
        _hideIndicator = _loadingScreen.Show(Figure);
        Figure.Colour = Colour.White.WithAlpha(WaitingAlpha);
        Promise flow = _flow = Promise.Resolved().Then(TovoRoot.Require().tovoidService.EditProfile);
        flow.Catch(error => DebugLog.Debug($"The profile was not edited: {error.Message}")).Done(() =>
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
        Figure.Colour = Colour.White;
        SetInteractable(true);
    }

    private void SetInteractable(bool interactable) =>
        EditProfileButton.Interactable = CloseButton.Interactable = CancelButton.Interactable = interactable;
}
