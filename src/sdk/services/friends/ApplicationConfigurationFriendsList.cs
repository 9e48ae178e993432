/*
 * Gathers two service addresses and the search key from the application configuration, and builds
 * the search headers from that key. All three values are required: the first one missing throws
 * ConfigurationParsingException, and a text that is no absolute address makes the Uri constructor
 * throw.
 */
namespace Corvel;

/// <summary>The settings of the friends and search services. Not a record, which would print its key.</summary>
public sealed class FriendsList
{
    public required Uri ServiceEndpoint { get; init; }

    /// <summary>Never logged.</summary>
    public required string SearchKey { get; init; }

    public required Uri TrevinService { get; init; }

    /// <summary>
    /// The user search and the gallery's tag lookup both send these.
    /// </summary>
    internal Dictionary<string, string> SearchHeaders() =>
        Requests.JsonHeaders().With("x-api-key", SearchKey).With("CACHE-CONTROL", "no-cache");
}

public static class ApplicationConfigurationFriendsList
{
    public static FriendsList GetFriendsList(this ApplicationConfiguration configuration)
    {
        return new FriendsList
        {
            ServiceEndpoint = new Uri(Required("commonconfigurations", "leaderboard", "endpoints", "friendsservice")),
            SearchKey = Required("customvalues", "searchkey"),
            TrevinService = new Uri(Required("endpoints", "trevinservice")),
        };

        string Required(params string[] path) =>
            configuration.TextAt(path) ?? throw new ConfigurationParsingException("Could not find required fields for FriendsList");
    }
}
