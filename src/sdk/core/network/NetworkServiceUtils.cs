using Newtonsoft.Json.Linq;

namespace TOVO.Core.Network;

/// <summary>Posts queries to the tag-search service.</summary>
public sealed class NetworkServiceUtils(INetworkManager networkManager, ConfigurationManager configurationManager)
{
    public Promise<string> GetResultsFromTrevinService(JObject data, string? trevinServiceApi)
    {
        Dictionary<string, string> headers = GenerateHeaders();
        Uri service = ApplicationConfigurationFriendsList.GetFriendsList(configurationManager.applicationConfiguration)!.TrevinService;
        return networkManager.HTTPService.Post(new Uri(service + trevinServiceApi), data.ToString(), headers: headers)
            .Then(response => response.Text);
    }

    public Dictionary<string, string> GenerateHeaders() => new()
    {
        ["Content-Type"] = "application/json",
        ["Accept"] = "application/json",
        ["x-api-key"] = ApplicationConfigurationFriendsList.GetFriendsList(configurationManager.applicationConfiguration)!.SearchKey,
        ["CACHE-CONTROL"] = "no-cache",
    };
}
