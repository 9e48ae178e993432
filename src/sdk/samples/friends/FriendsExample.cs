using static Tovo.Example.DemoFriendItem;

namespace Tovo.Example;

/// <summary>Lists friends, friend requests or search results, and acts on their rows.</summary>
public sealed partial class FriendsExample : Component
{
    private readonly List<DemoFriendItem> _activeFriendItems = [];
    private readonly BusyIndicator _loading = new();
    private ObjectPool<DemoFriendItem>? _friendItemPool;

    /// <summary>The request that failed last, which <see cref="TryAgain"/> repeats.</summary>
    private Action? _failedListing;

    /// <summary>Counts the lists asked for, so that an answer meant for one that is no longer chosen is dropped.</summary>
    private int _asked;

    private Action _hideLoading = () => { };

    public required Template<DemoFriendItem> RowTemplate { get; init; }

    public required SceneObject FriendItemsParent { get; init; }

    public required InputField SearchField { get; init; }

    /// <summary>Says that the list could not be loaded, in place of its rows.</summary>
    public required SceneObject LoadFailedPanel { get; init; }

    /// <summary>Says which list it was.</summary>
    public required Localize LoadFailedWords { get; init; }

    /// <summary>The card of the list, which shows that a list is loading.</summary>
    public required SceneObject ListCard { get; init; }

    private static IFriendsListService Service => TovoRoot.Require().friendsListService;

    public void OnFriendsSelected() => Load(
        DemoFriendType.Friends,
        "Friends/Failed",
        OnFriendsSelected,
        () => Service.GetFriends().Then(page => Entries(page, DemoFriendType.Friends, "You have 0 friends.")));

    public void OnRequestsSelected() => Load(
        DemoFriendType.Requests,
        "Friends/Requests failed",
        OnRequestsSelected,
        () => Service.GetPendingFriends().Then(page => Entries(page, DemoFriendType.Requests, "You have no friend requests.")));

    public void OnSearchSelected()
    {
        Choose(DemoFriendType.Search);
        SearchField.SetActive(true);
    }

    /// <summary>Hits that are friends already are marked as such, so the friends are asked for with the hits.</summary>
    public void SearchForFriend()
    {
        string text = SearchField.Text;
        Load(DemoFriendType.Search, "Friends/Search failed", SearchForFriend, () => Service.GetFriends().Then(page => page is null
            ? Promise<Listing?>.Resolved(null)
            : Service.GetUserResults(text).Then<Listing?>(users => new Listing(
                [.. users.Select(user => new FriendData(user.DisplayName, user.PublicUserId))],
                [.. page.Items.Select(friend => friend.UserId)],
                "There are no users matching the search criteria."))));
    }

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
            error => FailureWords.Report("The pictures could not be loaded", error, $"Fetch avatars exception : {error.Message}"));
    }

    protected override void OnStarted()
    {
        _friendItemPool = new ObjectPool<DemoFriendItem>(RowTemplate, FriendItemsParent, 1);
        SignInAtStart();
    }

    /// <summary>The friends service answers a failure with no list at all, which is not the same as an empty one.</summary>
    private static Listing? Entries(FriendsListModel? page, DemoFriendType type, string whenEmpty) => page is null
        ? null
        : new Listing([.. page.Items.Select(friend => new FriendData(friend.DisplayName, friend.UserId))], [], whenEmpty);

    /// <summary>Empties the list and shows that it loads until the answer comes, unless another list is chosen first.</summary>
    /// <param name="failedTerm">Says which list could not be loaded.</param>
    /// <param name="again">Asks again.</param>
    private void Load(DemoFriendType type, string failedTerm, Action again, Func<Promise<Listing?>> request)
    {
        int asked = Choose(type);
        AfterSignIn(asked, () =>
        {
            if (asked != _asked)
            {
                return;
            }

            _hideLoading = _loading.Show(ListCard);
            request().Done(
                listing =>
                {
                    if (asked == _asked && listing is { } shown)
                    {
                        _hideLoading();
                        SetupList(shown, type);
                    }
                    else if (asked == _asked)
                    {
                        ShowLoadFailure(failedTerm, again);
                    }
                },
                _ =>
                {
                    if (asked == _asked)
                    {
                        ShowLoadFailure(failedTerm, again);
                    }
                });
        }, again);
    }
}
