/*
 * Asks whether to remove a friend and sends the removal once the user confirms. Show stores the
 * friend and opens the question through Ask; the confirm button then runs Unfriend, which passes
 * the promise from Remove to Await. The two concrete classes differ only in the service that
 * Remove calls.
 */
namespace Corvel;

/// <summary>Asks before removing a friend.</summary>
public abstract class RemoveFriendPopupBase(UserPopupParts parts) : UserPopup(parts)
{
    private FriendModel _friendModel = new();

    public void Show(FriendModel friend, Artwork? avatar, Action? onComplete, Action? onFailed, Action? onCanceled)
    {
        _friendModel = friend;
        Ask(friend.DisplayName, avatar, onComplete, onFailed, onCanceled);
    }

    public void Unfriend() => Await(Remove(_friendModel), "The friend could not be removed");

    protected abstract Promise Remove(FriendModel friend);

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Add(Unfriend);
    }
}

public sealed class RemoveFriendPopup(UserPopupParts parts) : RemoveFriendPopupBase(parts)
{
    protected override Promise Remove(FriendModel friend) => TovoRoot.Require().friendsListService.RemoveFriend(friend.UserId);
}

/// <summary>Its friend must be a <see cref="ProximityConnectionModel"/>.</summary>
public sealed class RemoveProximityFriendPopup(UserPopupParts parts) : RemoveFriendPopupBase(parts)
{
    /// <summary>
    /// The cast throws for any other kind of friend, before a request is sent.
    /// </summary>
    protected override Promise Remove(FriendModel friend) =>
        TovoRoot.Require().proximityService.DeleteConnection(((ProximityConnectionModel)friend).ProximityConnectionId);
}
