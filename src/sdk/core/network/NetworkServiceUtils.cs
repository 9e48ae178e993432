/*
 * Sends a JSON query to the configured search address and yields the answer's text, leaving
 * failures to the caller.
 */
using Newtonsoft.Json.Linq;

namespace TOVO.Core.Network;

/// <summary>Posts queries to the tag-search service.</summary>
public sealed class NetworkServiceUtils(INetworkManager networkManager, ConfigurationManager configurationManager)
{
    /// <summary>
    /// Looked up anew at each use, so a replaced application configuration applies from the next
    /// query.
    /// </summary>
    private FriendsList Settings => configurationManager.applicationConfiguration.GetFriendsList();

    /// <summary>
    /// The address is plain concatenation, so any slash between the parts must come from one of
    /// them.
    /// </summary>
    public Promise<string> GetResultsFromTrevinService(JObject data, string? trevinServiceApi) => networkManager.HTTPService
        .Post(new Uri(Settings.TrevinService + trevinServiceApi), data.ToString(), headers: GenerateHeaders())
        .Then(response => response.Text);

    public Dictionary<string, string> GenerateHeaders() => Settings.SearchHeaders();
}
