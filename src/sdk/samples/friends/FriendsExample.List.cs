using static Tovo.Example.DemoFriendItem;

namespace Tovo.Example;

/// <summary>The rows of the list, and what their buttons do.</summary>
public sealed partial class FriendsExample
{
    /// <summary>Raised with the list that is chosen, so that its tab can be marked.</summary>
    public event Action<DemoFriendType>? Chosen;

    /// <summary>Makes a list the chosen one, with no rows until its answer comes.</summary>
    /// <returns>The number of the request, which an answer must bear to be shown.</returns>
    private int Choose(DemoFriendType type)
    {
        _asked++;
        _afterSignIn = null;
        _hideLoading();
        DisableAllFriendItems();
        LoadFailedPanel.SetActive(false);
        SearchField.SetActive(type == DemoFriendType.Search);
        Chosen?.Invoke(type);
        return _asked;
    }

    /// <summary>Rows left from before would pass for the list that was asked for, so there are none, and the notice says why.</summary>
    private void ShowFailure(string failedTerm, Action again)
    {
        _hideLoading();
        _failedListing = again;
        LoadFailedWords.SetTerm(failedTerm);
        LoadFailedPanel.SetActive(true);
    }

    private void SetupList(Listing listing, DemoFriendType type)
    {
        if (listing.Users.Count == 0)
        {
            DebugLog.Info(listing.WhenEmpty);
        }

        // A page of the service holds no more; a search that finds more is narrowed by a longer text.
        foreach (FriendData user in listing.Users.Take(FriendsListService.PageSize))
        {
            DemoFriendItem row = _friendItemPool.Must().GetFirstAvailable();
            row.Owner.SetActive(true);
            row.SetData(user, type, OnAccept, OnReject, OnRequest, OnRemove);
            row.ShowAsFriend(listing.Friends.Contains(user.userID));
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
            error => FailureWords.Report($"\"{action}\" did not work", error, $"{action} friendship exception : {error.Message}"));
    }

    public readonly record struct FriendData(string displayName, string userID);

    /// <param name="Friends">The ids of the user's friends, among those listed.</param>
    private sealed record Listing(List<FriendData> Users, HashSet<string> Friends, string WhenEmpty);
}
