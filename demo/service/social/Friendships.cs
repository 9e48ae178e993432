namespace Farwind.Demo.Service;

/// <summary>A friend request from one user to another, or the friendship that it became.</summary>
/// <param name="ConnectionId">Set when the two have met in person.</param>
internal sealed record Friendship(string From, string To, bool IsAccepted, DateTime Updated, string? ConnectionId = null)
{
    public string Other(string userId) => From == userId ? To : From;
}

/// <summary>The stored friendships: at most one for each pair of users.</summary>
internal sealed class Friendships(Database database)
{
    private readonly Table<Friendship> _table = database.Table<Friendship>();

    public Friendship? Between(string one, string other) => _table.Find(Key(one, other));

    public IEnumerable<Friendship> Of(string userId) =>
        _table.All().Where(friendship => friendship.From == userId || friendship.To == userId);

    public HashSet<string> FriendsOf(string userId) =>
        [.. Of(userId).Where(friendship => friendship.IsAccepted).Select(friendship => friendship.Other(userId))];

    public void Put(Friendship friendship) => _table.Put(Key(friendship.From, friendship.To), friendship);

    public bool Remove(string one, string other) => _table.Take(Key(one, other)) is not null;

    /// <summary>The other user of a friendship, as a list shows them to <paramref name="userId"/>.</summary>
    public object Describe(Friendship friendship, string userId) => new
    {
        UserId = friendship.Other(userId),
        DisplayName = database.Table<Account>().Find(friendship.Other(userId))?.Nickname,
        Status = friendship.IsAccepted ? "Accepted" : "Pending",
        friendship.Updated,
        ProximityConnected = friendship.ConnectionId is not null,
        ProximityConnectionId = friendship.ConnectionId,
    };

    private static string Key(string one, string other) => string.CompareOrdinal(one, other) < 0 ? $"{one}/{other}" : $"{other}/{one}";
}
