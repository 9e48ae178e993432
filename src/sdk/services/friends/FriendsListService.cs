/*
 * Lists, requests, answers and removes friendships, and searches for users. Friend calls go to the
 * friends endpoint on behalf of the user, while the search goes to another service with an API
 * key. Both friend lists come through GetPage, which enforces the page limit, and the calls that
 * change a friendship discard the reply's body.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Corvel;

/// <summary>The client of the friends service and of the user search.</summary>
public sealed class FriendsListService(INetworkManager networkManager, ITOVOIDService tovoidService, ConfigurationManager configurationManager)
    : IFriendsListService
{
    private const string ApiResource = "api/v1/friends/";
    private const string ApiResourceUserResults = "api/v3/tovoid_account/";

    /// <summary>The entries asked for in one page of friends or requests, and the most that a page holds.</summary>
    public const int PageSize = 100;

    /// <summary>The service wants a body but does not read it.</summary>
    private const string NoBody = "-";

    /// <summary>
    /// Built anew at each access, so a missing setting throws when a call is made and not when the
    /// service is constructed.
    /// </summary>
    private FriendsList Settings => configurationManager.applicationConfiguration.GetFriendsList();

    /// <summary>
    /// A Uri without a path prints with a closing slash, so the resource starts without one. An
    /// endpoint that has a path must end in a slash itself.
    /// </summary>
    private string Friends => Settings.ServiceEndpoint + ApiResource;

    public Promise<IReadOnlyList<UserResultModel>> GetUserResults(string keywords) => networkManager.HTTPService
        .Post(new Uri($"{Settings.TrevinService}{ApiResourceUserResults}_search"), CreateSearchQuery(keywords), headers: Settings.SearchHeaders())
        .Then(response => response.ReadSoon(ReadHits));

    /// <summary>
    /// OrNull sits inside the sign-in check, so only a failed request turns into null and the
    /// rejection for a signed-out user still reaches the caller.
    /// </summary>
    public Promise<FriendsListModel?> GetFriends() =>
        tovoidService.IfSignedIn(
            () => GetPage("accepted").OrNull(error => FailureWords.Report("The friends list could not be loaded", error)));

    public Promise<FriendsListModel> GetPendingFriends() => tovoidService.IfSignedIn(() => GetPage("pending"));

    public Promise RequestFriendship(string userId) => tovoidService
        .IfSignedIn(() => Requests.Attempt(() => networkManager.PostAsUser(Friends + Requests.Segment(userId), Requests.JsonHeaders(), NoBody)))
        .IgnoreBody();

    public Promise AcceptFriendship(string userId) => Answer(userId, "accept");

    public Promise RejectFriendship(string userId) => Answer(userId, "reject");

    public Promise RemoveFriend(string userId) =>
        Requests.Attempt(() => networkManager.DeleteAsUser(Friends + Requests.Segment(userId), Requests.JsonHeaders())).IgnoreBody();

    private static string CreateSearchQuery(string keywords)
    {
        // One matching clause is enough for a hit, and a name that meets several ranks higher. The
        // fuzzy clause lets misspelt keywords through.
        object[] should =
        [
            new { multi_match = new { fields = new JArray("displayName"), query = keywords, fuzziness = "AUTO" } },
            new { match = new { displayName = keywords } },
            new { term = new { displayName = keywords } },
        ];
        return Requests.ToJson(new { query = new { @bool = new { should, minimum_should_match = "1", boost = "1.0" } } });
    }

    /// <summary>
    /// An empty hits array gives an empty list, but a reply without the array throws, so a
    /// malformed reply does not pass for a search that found nobody.
    /// </summary>
    private static IReadOnlyList<UserResultModel> ReadHits(HTTPResponse response) => response.ReadObject()
        .SelectToken("hits.hits") is JArray hits
        ? [.. hits.Select(hit => hit["_source"].Read<UserResultModel>())]
        : throw new JsonSerializationException("The reply has no 'hits'.");

    private Promise<FriendsListModel> GetPage(string list) =>
        networkManager.GetAsUser($"{Friends}{list}?PageSize={PageSize}", Requests.JsonHeaders())
            .Then(response => response.ReadSoon<FriendsListModel>())
            .Then(page =>
            {
                // The limit holds even if the service sends more: of 130 entries, the 30 from
                // index 100 on are dropped.
                if (page.Items?.Count > PageSize)
                {
                    page.Items.RemoveRange(PageSize, page.Items.Count - PageSize);
                }

                return page;
            });

    /// <summary>
    /// Accepting and rejecting differ only in the last part of the address, such as
    /// "api/v1/friends/{id}/accept".
    /// </summary>
    private Promise Answer(string userId, string answer) => Requests
        .Attempt(() => networkManager.HTTPService.Put(
            new Uri($"{Friends}{Requests.Segment(userId)}/{answer}"), NoBody, null, Requests.JsonHeaders(), authenticate: true, Requests.UserLevel))
        .IgnoreBody();
}
