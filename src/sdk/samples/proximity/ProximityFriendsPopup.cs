/*
 * Shows one pooled row for each friend and keeps the rows in use in _currentFriends. Show adds the
 * rows at once and fills in the pictures when the batch arrives, while RemoveUser and Close hide
 * rows and drop them from the list. OnCreated builds the pool, so it has to run before the first
 * row is requested.
 */
namespace Tovo.Example;

/// <summary>The friends that the user has met in person. Rows add up over calls of <see cref="Show"/> until it closes.</summary>
public sealed class ProximityFriendsPopup : UiStackableElement
{
    private const int InitialRows = 10;

    /// <summary>
    /// Holds the rows on show. Pictures and removals find their row here, so a hidden row must also
    /// leave this list.
    /// </summary>
    private readonly List<FriendElement> _currentFriends = [];
    private ObjectPool<FriendElement>? _friendElementPool;

    public required Button CloseButton { get; init; }

    public required Template<FriendElement> RowTemplate { get; init; }

    public required SceneObject Content { get; init; }

    public required RemoveProximityFriendPopup RemoveFriendPopup { get; init; }

    public void Show(IReadOnlyList<FriendModel> friends)
    {
        Open();
        foreach (FriendModel friend in friends)
        {
            FriendElement row = _friendElementPool.Must().GetFirstAvailable();
            row.InitWithModel(friend, RemoveFriendPopup);
            // Rows are reused, so the handler is taken off before it is added. Otherwise a row
            // used three times would call RemoveUser three times for one deletion.
            row.OnDelete -= RemoveUser;
            row.OnDelete += RemoveUser;
            _currentFriends.Add(row);
        }

        // Pictures are paired with friends by position, so both must have the same order. Zip
        // stops at the shorter of the two.
        TovoRoot.Require().avatarService.FetchAvatarBatch(friends.Select(friend => friend.UserId), AvatarImageType.Head).Done(
            pictures =>
            {
                // Rows may have been removed meanwhile, or the pop-up closed.
                foreach ((FriendModel friend, Texture picture) in friends.Zip(pictures))
                {
                    _currentFriends.FindAll(row => row.Shows(friend.UserId)).ForEach(row => row.SetAvatar(picture));
                }
            },
            Ignore);
    }

    public override void Close()
    {
        _currentFriends.ForEach(row => row.Owner.SetActive(false));
        _currentFriends.Clear();
        base.Close();
    }

    public void RemoveUser(FriendModel friend)
    {
        // A friend without a row is ignored, so a removal that arrives after Close does nothing.
        if (_currentFriends.Find(row => row.Shows(friend.UserId)) is { } shown)
        {
            shown.Owner.SetActive(false);
            _currentFriends.Remove(shown);
        }
    }

    protected override void OnCreated()
    {
        CloseButton.Clicked.Add(Close);
        _friendElementPool = new ObjectPool<FriendElement>(RowTemplate, Content, InitialRows);
        UIManager manager = Owner.Require<UIManager>();
        SetContext(manager);
        RemoveFriendPopup.SetContext(manager);
    }
}
