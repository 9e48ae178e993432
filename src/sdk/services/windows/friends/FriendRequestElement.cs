/*
 * Shows one friend request and sends the user's answer to the friends service. Both buttons go
 * through Answer, which locks them, sends the user id and, on success, hides the row and tells the
 * FriendsFragment given to InitWithModel.
 */
namespace Corvel;

/// <summary>A friend request, to be accepted or rejected.</summary>
public sealed class FriendRequestElement : UserRow
{
    private FriendsFragment? _friendsFragment;

    public required Button YesButton { get; init; }
    public required Button NoButton { get; init; }

    public FriendModel FriendModel { get; private set; } = new();

    public void InitWithModel(FriendModel model, FriendsFragment friendsFragment)
    {
        Show(model.UserId, model.DisplayName);
        (FriendModel, _friendsFragment) = (model, friendsFragment);
        // Needed on reuse, because a successful answer leaves both buttons locked.
        SetInteractable(true);
    }

    public void AcceptFriendship() => Answer(TovoRoot.Require().friendsListService.AcceptFriendship, _friendsFragment.Must().FriendshipAccepted);

    public void RejectFriendship() => Answer(TovoRoot.Require().friendsListService.RejectFriendship, _friendsFragment.Must().FriendshipRejected);

    protected override void OnCreated()
    {
        YesButton.Clicked.Add(AcceptFriendship);
        NoButton.Clicked.Add(RejectFriendship);
    }

    private void Answer(Func<string, Promise> send, Action<FriendRequestElement> answered)
    {
        // Kept from before the call, since the pooled row may show someone else when the reply
        // arrives. Shows then fails and a success changes nothing here.
        string userId = UserId;
        SetInteractable(false);
        send(userId).Done(
            () =>
            {
                if (Shows(userId))
                {
                    Owner.SetActive(false);
                    answered(this);
                }
            },
            _ => SetInteractable(true));
    }

    private void SetInteractable(bool interactable) => YesButton.Interactable = NoButton.Interactable = interactable;
}
