using static Tovo.Example.DemoFriendItem;

namespace Tovo.Example;

/// <summary>Lists friends, friend requests or search results, and acts on their rows.</summary>
public sealed class FriendsExample : Component
{
    private readonly List<DemoFriendItem> _activeFriendItems = [];
    private ObjectPool<DemoFriendItem>? _friendItemPool;

    /// <summary>The request that failed last, which <see cref="TryAgain"/> repeats.</summary>
    private Action? _failedListing;

    public required Template<DemoFriendItem> RowTemplate { get; init; }

    public required SceneObject FriendItemsParent { get; init; }

    public required InputField SearchField { get; init; }

    /// <summary>Says that the list could not be loaded, in place of its rows.</summary>
    public required SceneObject LoadFailedPanel { get; init; }

    private static IFriendsListService Service => TovoRoot.Require().friendsListService;

    public void OnFriendsSelected() => Service.GetFriends().Done(
        page => ShowPage(page, DemoFriendType.Friends, "You have 0 friends.", OnFriendsSelected),
        _ => ShowFailure(OnFriendsSelected));

    public void OnRequestsSelected() => Service.GetPendingFriends().Done(
        page => ShowPage(page, DemoFriendType.Requests, "You have no friend requests.", OnRequestsSelected),
        _ => ShowFailure(OnRequestsSelected));

    public void OnSearchSelected()
    {
        DisableAllFriendItems();
        LoadFailedPanel.SetActive(false);
        SearchField.SetActive(true);
    }

    public void SearchForFriend() => Service.GetUserResults(SearchField.Text).Done(
        users => SetupList(
            [.. users.Select(user => new FriendData(user.DisplayName, user.PublicUserId))],
            DemoFriendType.Search,
            "There are no users matching the search criteria."),
        _ => ShowFailure(SearchForFriend, keepsSearchField: true));

    public void TryAgain() => _failedListing?.Invoke();

    public void PopulateAvatars()
    {
        string[] users = [.. _activeFriendItems.Select(row => row.Data.userID)];
        TovoRoot.Require().avatarService.FetchAvatarBatch(users, AvatarImageType.Head).Done(
            pictures =>
            {
                // The list may have changed meanwhile.
                foreach ((string user, Texture picture) in users.Zip(pictures))
                {
                    _activeFriendItems.Find(row => row.Data.userID == user)?.SetAvatar(picture);
                }
            },
            error => DebugLog.Error($"Fetch avatars eception : {error.Message}"));
    }

    protected override void OnStarted()
    {
        _friendItemPool = new ObjectPool<DemoFriendItem>(RowTemplate, FriendItemsParent, 1);
        TovoRoot.Require().tovoidService.Login(adult: false);
    }

    /// <param name="page">The friends service answers a failure with no list at all, which is not the same as an empty one.</param>
    private void ShowPage(FriendsListModel? page, DemoFriendType type, string whenEmpty, Action listing)
    {
        if (page is null)
        {
            ShowFailure(listing);
            return;
        }

        SearchField.SetActive(false);
        SetupList([.. page.Items.Select(friend => new FriendData(friend.DisplayName, friend.UserId))], type, whenEmpty);
    }

    /// <summary>Rows left from before would pass for the list that was asked for, so they go, and the notice says why.</summary>
    /// <param name="listing">Asks again.</param>
    /// <param name="keepsSearchField">Leaves the field as it is, so that a search that failed can be changed.</param>
    private void ShowFailure(Action listing, bool keepsSearchField = false)
    {
        _failedListing = listing;
        DisableAllFriendItems();
        if (!keepsSearchField)
        {
            SearchField.SetActive(false);
        }

        LoadFailedPanel.SetActive(true);
    }

    private void SetupList(List<FriendData> users, DemoFriendType type, string whenEmpty)
    {
        if (users.Count == 0)
        {
            DebugLog.Info(whenEmpty);
        }

        DisableAllFriendItems();
        LoadFailedPanel.SetActive(false);
        foreach (FriendData user in users)
        {
            DemoFriendItem row = _friendItemPool.Must().GetFirstAvailable();
            row.Owner.SetActive(true);
            row.SetData(user, type, OnAccept, OnReject, OnRequest, OnRemove);
            _activeFriendItems.Add(row);
        }
    }

    private void DisableAllFriendItems()
    {
        _activeFriendItems.ForEach(row => row.Owner.SetActive(false));
        _activeFriendItems.Clear();
    }

    private void DisableFriendItem(DemoFriendItem row)
    {
        _activeFriendItems.Remove(row);
        row.Owner.SetActive(false);
    }

    private void OnAccept(DemoFriendItem row) => Act(row, "Accept", Service.AcceptFriendship);

    private void OnReject(DemoFriendItem row) => Act(row, "Reject", Service.RejectFriendship);

    private void OnRequest(DemoFriendItem row) => Act(row, "Request", Service.RequestFriendship);

    private void OnRemove(DemoFriendItem row) => Act(row, "Remove", Service.RemoveFriend);

    private void Act(DemoFriendItem row, string action, Func<string, Promise> request)
    {
        (string user, DemoFriendType type) = (row.Data.userID, row.Type);
        request(user).Done(
            () =>
            {
                // Rows are pooled, so this one may show someone else by now.
                if (row.Data.userID == user && row.Type == type)
                {
                    DisableFriendItem(row);
                }
            },
            error => DebugLog.Error($"{action} friendshup exception : {error.Message}"));
    }

    public readonly record struct FriendData(string displayName, string userID);
}
