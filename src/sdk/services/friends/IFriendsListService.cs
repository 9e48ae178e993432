namespace Corvel;

/// <summary>The signed-in user's friends, and the search for other users.</summary>
public interface IFriendsListService
{
    Promise<IReadOnlyList<UserResultModel>> GetUserResults(string keywords);

    /// <summary>The first hundred. Rejects when signed out, and resolves with null when the request fails.</summary>
    Promise<FriendsListModel?> GetFriends();

    Promise<FriendsListModel> GetPendingFriends();

    Promise RequestFriendship(string userId);

    Promise AcceptFriendship(string userId);

    Promise RejectFriendship(string userId);

    Promise RemoveFriend(string userId);
}
