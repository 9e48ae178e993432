/*
 * Plain data that deserialization fills from the replies of the friends service and the user
 * search.
 */
using Newtonsoft.Json;

namespace Corvel;

/// <summary>One page of friends or friend requests.</summary>
public sealed class FriendsListModel
{
    /// <summary>
    /// A null in the reply is skipped, so the empty list stays in place and is not overwritten with
    /// null.
    /// </summary>
    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    public List<FriendModel> Items { get; init; } = [];
    public string? Offset { get; init; }
    public int PageSize { get; init; }
    public string? NextBatch { get; init; }
}

public class FriendModel
{
    public string UserId { get; init; } = "";
    public string DisplayName { get; init; } = "";
    public string Status { get; init; } = "";
    public DateTime Updated { get; init; }
    public bool NpcFriendship { get; init; }
    public string? Offset { get; init; }
}

/// <summary>A hit of the user search.</summary>
public sealed class UserResultModel
{
    public string PublicUserId { get; init; } = "";
    public string DisplayName { get; init; } = "";
}
