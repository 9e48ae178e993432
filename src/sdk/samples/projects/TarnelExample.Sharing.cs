/*
 * Grants the user's friends access to the current project, withdraws it, and pages through the
 * friends who have it. Sharing and unsharing load the friends' ids first and then update the
 * permissions, with Report handling sign-in and logging. Paging keeps its place in _nextKey:
 * ShowPage stores the key from each reply, and RequestPage sends it back when the next page is
 * wanted.
 */
using System.Globalization;

namespace Tovo.Example;

public sealed partial class TarnelExample
{
    public int friendsPerPage = 1;

    private string? _nextKey;

    public required Label KeyText { get; init; }

    /// <summary>
    /// Unloaded friends become a rejection, so the log gives that reason. An update that returns
    /// false becomes null instead, which Report turns into its general failure line.
    /// </summary>
    public void ShareWithFriends() => Report("Share", () => GetFriends().Then(ids => ids is null
        ? Promise<string?>.Rejected(new InvalidOperationException("Nothing was shared, as the friends list could not be loaded."))
        : Service.UpdatePermissions(_id, ids, null).Then(updated => updated ? $"Shared with {Count(ids.Length, "friend", "friends")}" : null)));

    /// <summary>
    /// Mirrors ShareWithFriends, but passes the ids as the third argument, which removes
    /// permission, and not as the second, which grants it.
    /// </summary>
    public void UnShareWithFriends() => Report("Unshare", () => GetFriends().Then(ids => ids is null
        ? Promise<string?>.Rejected(new InvalidOperationException("No permission was removed, as the friends list could not be loaded."))
        : Service.UpdatePermissions(_id, null, ids).Then(updated => updated ? $"Removed permission from {Count(ids.Length, "friend", "friends")}" : null)));

    /// <summary>The ids of the user's friends, or null when the request fails.</summary>
    public Promise<string[]?> GetFriends() => TovoRoot.Require().friendsListService.GetFriends()
        .Then(page => page?.Items.Select(friend => friend.UserId).ToArray())
        .Catch(_ => (string[]?)null);

    public void GetSharedWith() => RequestPage(next: false);

    public void GetSharedWithNextPage() => RequestPage(next: true);

    private void RequestPage(bool next)
    {
        // Both checks come before sign-in, so a missing id or a missing next key costs no request.
        if (_id.Length == 0)
        {
            DebugLog.Error("You need to enter a valid project ID first.");
        }
        else if (next && string.IsNullOrEmpty(_nextKey))
        {
            DebugLog.Info(Banner("Ask for the first page of friends before the next one."));
        }
        else
        {
            // Read at each request, so a changed friendsPerPage applies from the next page asked
            // for.
            string pageSize = friendsPerPage.ToString(CultureInfo.InvariantCulture);
            Account.WhenSignedIn(() => Service.GetSharedWith(_id, pageSize, next ? _nextKey : "").Done(ShowPage, LogError), LogLoginFailed);
        }
    }

    private void ShowPage(FriendShareListModel? page)
    {
        // Leaves before _nextKey is touched, so after a failed listing the same next page can be
        // asked for again.
        if (page is null)
        {
            DebugLog.Error(Banner("Listing failed! Check if you have entered the correct project ID"));
            return;
        }

        // An empty key marks the last page. Storing it also makes a further request for the next
        // page stop in RequestPage.
        _nextKey = page.nextKey;
        if (string.IsNullOrEmpty(_nextKey))
        {
            DebugLog.Info(Banner("This is the last page of friends that have permission to view and download this project"));
        }

        KeyText.Text = _nextKey ?? "";
        DebugLog.Info(
            Banner(page.data is null ? "This project is not shared with anyone" : $"This project is shared with {Count(page.data.Count, "friend", "friends")}"));
        page.data?.ForEach(friend => DebugLog.Info($"Project is shared with user : {friend.DisplayName}   ID : {friend.UserId}"));
    }
}
