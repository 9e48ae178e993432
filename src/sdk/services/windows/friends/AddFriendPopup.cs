/*
 * Show keeps the user and asks for confirmation; the confirm button then runs Send, which requests
 * the friendship and leaves the waiting to Await.
 */
namespace Corvel;

/// <summary>Asks before sending a friend request.</summary>
public sealed class AddFriendPopup(UserPopupParts parts) : UserPopup(parts)
{
    private UserResultModel _userResultModel = new();

    public void Show(UserResultModel user, Artwork? avatar, Action? onComplete, Action? onFailed, Action? onCanceled)
    {
        // Stored before asking, because Send takes the user's id from here.
        _userResultModel = user;
        Ask(user.DisplayName, avatar, onComplete, onFailed, onCanceled);
    }

    public void Send() =>
        Await(TovoRoot.Require().friendsListService.RequestFriendship(_userResultModel.PublicUserId), "The friend request could not be sent");

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Add(Send);
    }
}
