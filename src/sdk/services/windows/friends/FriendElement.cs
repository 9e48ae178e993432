/*
 * Shows one friend in a pooled row and runs the question whether to remove them. InitWithModel
 * must come before RemoveFriend, because it supplies the pop-up. RemoveFriend locks the button,
 * links the row's picture to the pop-up and hands over three callbacks that end in Finish: success
 * raises OnDelete, failure leaves the row as it is, and cancelling puts it at rest.
 */
namespace Corvel;

/// <summary>A friend. Swiping the row to the left uncovers the button that removes them.</summary>
public sealed partial class FriendElement : UserRow
{
    private readonly ScreenService _screenService = TovoRoot.Require().screenService;
    private RemoveFriendPopupBase? _removeFriendPopup;

    /// <summary>Raised when the friend has been removed. The list then drops the row.</summary>
    public event Action<FriendModel>? OnDelete;

    public required Button RemoveFriendButton { get; init; }

    /// <summary>Lies over the remove button.</summary>
    public required Element UserPanel { get; init; }

    public FriendModel FriendModel { get; private set; } = new();

    public void InitWithModel(FriendModel friend, RemoveFriendPopupBase removeFriendPopup)
    {
        // Show also empties OnAvatarUpdatedEvent, so a pop-up linked for the row's former friend
        // gets no picture of this one.
        Show(friend.UserId, friend.DisplayName);
        (FriendModel, _removeFriendPopup) = (friend, removeFriendPopup);
        RemoveFriendButton.Interactable = true;
        PutAtRest();
    }

    public void RemoveFriend()
    {
        // Held in a local, so that OnDelete names the friend who was asked about even if the row
        // has been given to another meanwhile.
        FriendModel friend = FriendModel;
        RemoveFriendPopupBase popup = _removeFriendPopup.Must();
        RemoveFriendButton.Interactable = false;
        OnAvatarUpdatedEvent += popup.OnAvatarUpdated;
        popup.Show(
            friend, AvatarImage.Artwork, () => Finish(() => OnDelete?.Invoke(friend)), () => Finish(null), () => Finish(PutAtRest));

        void Finish(Action? outcome)
        {
            OnAvatarUpdatedEvent -= popup.OnAvatarUpdated;
            RemoveFriendButton.Interactable = true;
            outcome?.Invoke();
        }
    }

    protected override void OnCreated() => RemoveFriendButton.Clicked.Add(RemoveFriend);

    protected override void OnEnabled()
    {
        _screenService.OnOrientationChangedEvent += OnOrientationChanged;
        _moveType = MOVE_TYPE.END;
        OnOrientationChanged();
    }

    protected override void OnDisabled() => _screenService.OnOrientationChangedEvent -= OnOrientationChanged;

    private void OnOrientationChanged() => Run(GetDefaultPosition());

    private IEnumerable<Wait> GetDefaultPosition()
    {
        yield return Wait.Seconds(0.2f);
        Offset = 0;
    }
}
