/*
 * Searches the catalogue for the ids and titles of en-US tags, at most 5000 in one reply, and
 * hands back the whole reply object for the caller to pick apart.
 */
using Newtonsoft.Json.Linq;

namespace Corvel;

/// <summary>Asks the catalogue which tags there are.</summary>
public static class GalleryServiceHelper
{
    private const string SearchQuery =
        """{"query":{"bool":{"filter":[{"term":{"language":"en-US"}}]}},"_source":["invariantId","title"],"size":5000}""";

    public static Promise<JObject> GetTagsList(IHTTPService httpService, ApplicationConfiguration configuration) => httpService
        .Post(
            new Uri(ServiceSettings.Current.TagSearch + "/api/v3/tag/_search"),
            SearchQuery,
            headers: configuration.GetFriendsList().SearchHeaders())
        .Then(response => response.ReadObject());
}
