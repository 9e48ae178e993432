/*
 * Runs the friends tab: it shows requests and friends, or search hits, as rows drawn from three
 * pools into one scroll list. GetFriends and the search both clear the list and pass their users
 * to Display, which fills rows, records them in _rows and fetches their pictures in one batch.
 * Clearing raises _timesCleared, by which late replies to GetFriends learn that their list is
 * gone. Rows report back through RemoveUser, FriendshipAccepted and FriendshipRejected, which keep
 * _rows in step. OnCreated must have built the pools before a row is asked for.
 */
namespace Corvel;

/// <summary>The account window's friends tab: requests and friends, or the hits of a search for new ones.</summary>
public sealed partial class FriendsFragment : UiFragment
{
    private const int FRIENDS_POOL_SIZE = 10;

    private readonly IFriendsListService _friendsListService = TovoRoot.Require().friendsListService;
    private readonly BusyIndicator _loadingScreen = new();
    /// <summary>
    /// The rows now in the list. A row on screen must be in here, because ClearAllListItems hides
    /// only these and the empty notice goes by their count.
    /// </summary>
    private readonly List<UserRow> _rows = [];
    private ObjectPool<FriendRequestElement>? _friendRequestElementPool;
    private ObjectPool<FriendElement>? _friendElementPool;
    private ObjectPool<SearchUserElement>? _searchUserElementPool;

    /// <summary>Tells a reply whether the list that it was meant for is still the one shown.</summary>
    private int _timesCleared;

    public required ScrollView List { get; init; }
    public required Element NoFriendsPanel { get; init; }
    public required Element NoResultsPanel { get; init; }

    /// <summary>Says that the lists could not be loaded; its button tries again.</summary>
    public required Element LoadFailedPanel { get; init; }

    public required Button RetryButton { get; init; }
    public required Template<FriendElement> FriendElementTemplate { get; init; }
    public required Template<FriendRequestElement> FriendRequestElementTemplate { get; init; }
    public required Template<SearchUserElement> SearchUserElementTemplate { get; init; }
    public required AddFriendPopup AddFriendPopup { get; init; }
    public required RemoveFriendPopup RemoveFriendPopup { get; init; }

    public override void Init(UIManager uiManager)
    {
        base.Init(uiManager);
        AddFriendPopup.SetContext(uiManager);
        RemoveFriendPopup.SetContext(uiManager);
    }

    public void GetFriends()
    {
        if (!TovoRoot.Require().tovoidService.IsAuthenticated)
        {
            NoFriendsPanel.SetActive(true);
            return;
        }

        Action hideIndicator = _loadingScreen.Show(Owner);
        ClearAllListItems();
        // Read after the clearing, which raises the count. If that makes it 5 and a search's hits
        // later make it 6, the replies still holding 5 are dropped by IfCurrent.
        int list = _timesCleared;

        // The friends service answers a failure with no list at all, which is not the same as an empty one.
        bool failed = false;
        Promise pending = _friendsListService.GetPendingFriends().Then(
            page => IfCurrent(() => Display(page.Items, AddRequestRow)),
            error =>
            {
                failed = true;
                FailureWords.Report("Your friend requests could not be loaded", error, $"Failed downloading pending... {error}");
            });
        Promise friends = _friendsListService.GetFriends().Then(
            page =>
            {
                // Or-ed in, so that a good reply here does not wipe out a failure of the pending
                // requests.
                failed |= page is null;
                IfCurrent(() => Display(page?.Items ?? [], AddFriendRow));
            },
            error =>
            {
                failed = true;
                FailureWords.Report("Your friends could not be loaded", error, $"Failed downloading friends... {error}");
            });
        // The notices wait for both replies, since either alone could find no rows yet. The
        // indicator is hidden outside IfCurrent, because a call whose list is gone must still take
        // its own indicator away.
        Promise.All(pending, friends).Finally(hideIndicator).Done(() => IfCurrent(() => CheckForNoFriendsPanel(failed)));

        void IfCurrent(Action show)
        {
            if (list == _timesCleared && !IsDestroyed)
            {
                show();
            }
        }
    }

    public void RemoveUser(FriendModel friend)
    {
        // The type test spares a request or a search hit with the same user id. When no friend row
        // shows the user, nothing happens.
        if (_rows.Find(row => row is FriendElement && row.Shows(friend.UserId)) is { } row)
        {
            row.Owner.SetActive(false);
            _rows.Remove(row);
        }
    }

    public void FriendshipAccepted(FriendRequestElement request)
    {
        // The request row has hidden itself by now. Its model moves into a friend row, so the
        // lists need not be loaded again.
        _rows.Remove(request);
        Display([request.FriendModel], AddFriendRow);
    }

    public void FriendshipRejected(FriendRequestElement request) => _rows.Remove(request);

    protected override void OnCreated()
    {
        // The order of the pools is the order of the kinds of row in the list.
        _friendRequestElementPool = new(FriendRequestElementTemplate, List.Content, FRIENDS_POOL_SIZE);
        _friendElementPool = new(FriendElementTemplate, List.Content, FRIENDS_POOL_SIZE);
        _searchUserElementPool = new(SearchUserElementTemplate, List.Content, FRIENDS_POOL_SIZE);
        RetryButton.Clicked.Add(GetFriends);
        SetUpSearch();
    }

    private void Display<TUser>(IEnumerable<TUser> users, Func<TUser, UserRow> addRow)
    {
        // Made into an array at once, so that addRow runs once for each user. Going through a lazy
        // query again would take more rows from the pool.
        UserRow[] rows = [.. users.Select(addRow)];
        string[] userIds = [.. rows.Select(row => row.UserId)];
        _rows.AddRange(rows);
        TovoRoot.Require().avatarService.FetchAvatarBatch(userIds, AvatarImageType.Head).Then(avatars =>
        {
            // Pictures are matched to ids by position, so the reply must keep the order of
            // userIds. Each row is then looked up by id, and a picture whose row has gone is
            // dropped.
            foreach ((string userId, Texture avatar) in userIds.Zip(avatars))
            {
                _rows.Find(row => row.Shows(userId))?.SetAvatar(avatar);
            }
        });
    }

    private FriendRequestElement AddRequestRow(FriendModel sender)
    {
        FriendRequestElement row = _friendRequestElementPool.Must().GetFirstAvailable();
        row.InitWithModel(sender, this);
        return row;
    }

    private FriendElement AddFriendRow(FriendModel friend)
    {
        FriendElement row = _friendElementPool.Must().GetFirstAvailable();
        row.InitWithModel(friend, RemoveFriendPopup);
        // A reused row still carries the handler from its last use. Removing it first leaves one
        // subscription, not two.
        row.OnDelete -= RemoveUser;
        row.OnDelete += RemoveUser;
        return row;
    }

    /// <summary>Half a list would pass for the whole one, so a list of which a part failed is not shown at all.</summary>
    private void CheckForNoFriendsPanel(bool failed)
    {
        if (failed)
        {
            // Must come before the panels are set, because clearing hides them too. With three
            // requests shown and the friends failed, the three rows go and only the failure notice
            // appears.
            ClearAllListItems();
        }

        LoadFailedPanel.SetActive(failed);
        NoFriendsPanel.SetActive(!failed && _rows.Count == 0);
    }

    private void ClearAllListItems()
    {
        _timesCleared++;
        _rows.ForEach(row => row.Owner.SetActive(false));
        _rows.Clear();
        NoFriendsPanel.SetActive(false);
        NoResultsPanel.SetActive(false);
        LoadFailedPanel.SetActive(false);
        List.VerticalPosition = 1;
    }
}
