/*
 * Shows one search hit and lets the user send a friend request through the shared pop-up.
 * InitWithModel must come before AddFriend. The pop-up's three callbacks end in Finish, which
 * shows the sent note after a success and the add button again otherwise.
 */
namespace Corvel;

/// <summary>A hit of the user search, who can be sent a friend request.</summary>
public sealed class SearchUserElement : UserRow
{
    private UserResultModel _userResultModel = new();
    private AddFriendPopup? _addFriendPopup;

    public required Button AddButton { get; init; }

    /// <summary>Takes the add button's place once the request has gone.</summary>
    public required Element SentNote { get; init; }

    public void InitWithModel(UserResultModel user, AddFriendPopup addFriendPopup)
    {
        Show(user.PublicUserId, user.DisplayName);
        (_userResultModel, _addFriendPopup) = (user, addFriendPopup);
        SetSent(false);
    }

    public void AddFriend()
    {
        string userId = UserId;
        AddFriendPopup popup = _addFriendPopup.Must();
        AddButton.Interactable = false;
        OnAvatarUpdatedEvent += popup.OnAvatarUpdated;
        popup.Show(
            _userResultModel, AvatarImage.Artwork, () => Finish(sent: true), () => Finish(sent: false), () => Finish(sent: false));

        void Finish(bool sent)
        {
            // A row given to another user has already lost its subscription in Show, and its
            // button now belongs to that user's state, so a late outcome must not touch it.
            if (Shows(userId))
            {
                OnAvatarUpdatedEvent -= popup.OnAvatarUpdated;
                SetSent(sent);
            }
        }
    }

    protected override void OnCreated() => AddButton.Clicked.Add(AddFriend);

    private void SetSent(bool sent)
    {
        AddButton.Interactable = true;
        AddButton.SetActive(!sent);
        SentNote.SetActive(sent);
    }
}
