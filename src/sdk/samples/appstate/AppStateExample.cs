using Newtonsoft.Json.Linq;

namespace Tovo.Example;

/// <summary>Stores a test state and fetches it again, for the user or for friends. Each outcome is one line in the log.</summary>
public sealed class AppStateExample : Component
{
    private const string TEST_STATE = "testState";

    public required Button UploadButton { get; init; }

    public required Button DownloadButton { get; init; }

    public required Button FriendsButton { get; init; }

    public required Button SingleFriendButton { get; init; }

    private static TovoRoot Root => TovoRoot.Require();

    protected override void OnStarted()
    {
        Bind(UploadButton, "Upload", UploadState);
        Bind(DownloadButton, "Download", DownloadState);
        Bind(FriendsButton, "Download friends state", GetFriendsState);
        Bind(SingleFriendButton, "Download single friend state", GetSingleFriendState);
    }

    private static void Bind(Button button, string action, Func<Promise<bool>> request) => button.Clicked.Add(() => Root.tovoidService.WhenSignedIn(
        () => request().Done(succeeded => DebugLog.Info($"{action} {(succeeded ? "successful" : "failed")}"), LogError), LogLoginFailed));

    private static Promise<bool> UploadState() => Root.profileService.UserProfile is { } profile
        ? Root.appStateService.UpdateState(
            TEST_STATE, new JObject { ["test1"] = $"{profile.DisplayName} test test 1", ["test2"] = "test test 2", ["test3"] = "test test 3 test" })
        : Promise.Resolved(false);

    private static Promise<bool> DownloadState() => Root.appStateService.DownloadState(TEST_STATE).Then(state => state is not null);

    private static Promise<bool> GetFriendsState() => Root.friendsListService.GetFriends().Then(friends => DownloadFriendsState(friends, null));

    private static Promise<bool> GetSingleFriendState() =>
        Root.friendsListService.GetFriends().Then(friends => DownloadFriendsState(friends, friends?.Items.FirstOrDefault()?.UserId));

    /// <summary>Asks nothing when the friends could not be loaded, which their service has said.</summary>
    private static Promise<bool> DownloadFriendsState(FriendsListModel? friends, string? friendId) =>
        friends is null ? Promise.Resolved(false) : DownloadFriendsState(friendId);

    private static Promise<bool> DownloadFriendsState(string? friendId) =>
        Root.appStateService.DownloadFriendsState(TEST_STATE, friendId).Then(states => states is not null);
}
