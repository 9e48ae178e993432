namespace Tovo.Example;

/// <summary>A user in the friends sample, with the buttons that suit the list.</summary>
public sealed class DemoFriendItem : Component
{
    private Action<DemoFriendItem>? _onAcceptCallback;
    private Action<DemoFriendItem>? _onRejectCallback;
    private Action<DemoFriendItem>? _onRequestCallback;
    private Action<DemoFriendItem>? _onRemoveCallback;

    public enum DemoFriendType
    {
        Friends,
        Requests,
        Search,
    }

    public required SceneObject FriendButtons { get; init; }

    public required SceneObject RequestButtons { get; init; }

    public required SceneObject SearchButtons { get; init; }

    /// <summary>Takes the place of the search buttons for a user who is a friend already.</summary>
    public required SceneObject FriendNote { get; init; }

    public required Picture AvatarImage { get; init; }

    public required Label UserName { get; init; }

    public FriendsExample.FriendData Data { get; private set; }

    public DemoFriendType Type { get; private set; }

    /// <summary>A friend is asked for no request.</summary>
    public bool IsFriend { get; private set; }

    public void SetData(
        FriendsExample.FriendData data,
        DemoFriendType type,
        Action<DemoFriendItem>? onAccept,
        Action<DemoFriendItem>? onReject,
        Action<DemoFriendItem>? onRequest,
        Action<DemoFriendItem>? onRemove)
    {
        SetAvatar(null);
        (Data, Type, IsFriend) = (data, type, false);
        (_onAcceptCallback, _onRejectCallback, _onRequestCallback, _onRemoveCallback) = (onAccept, onReject, onRequest, onRemove);
        UpdateData();
        UpdateState();
    }

    /// <summary>Marks a search hit as a friend already, until the next <see cref="SetData"/>.</summary>
    public void ShowAsFriend(bool isFriend)
    {
        IsFriend = isFriend;
        UpdateState();
    }

    public void SetAvatar(Artwork? avatar) => AvatarImage.Artwork = avatar;

    public void UpdateData() => UserName.ShowServiceText(Data.displayName);

    public void OnAccept() => _onAcceptCallback?.Invoke(this);

    public void OnReject() => _onRejectCallback?.Invoke(this);

    public void OnRequest() => _onRequestCallback?.Invoke(this);

    public void OnRemove() => _onRemoveCallback?.Invoke(this);

    private void UpdateState()
    {
        FriendButtons.SetActive(Type == DemoFriendType.Friends);
        RequestButtons.SetActive(Type == DemoFriendType.Requests);
        SearchButtons.SetActive(Type == DemoFriendType.Search && !IsFriend);
        FriendNote.SetActive(Type == DemoFriendType.Search && IsFriend);
    }
}
