/*
 * Saves small JSON states by name and fetches them again, for the user or for friends. Every
 * request carries the experience and the state name in lower case, so a state saved as "Level" is
 * found as "level". Both downloads share one helper, which unwraps the "data" member of the reply.
 */
using Newtonsoft.Json.Linq;

namespace Corvel;

/// <summary>Small named JSON states of the signed-in user. Names ignore case; a failed call resolves with false or null.</summary>
public interface IAppStateService
{
    Promise<bool> UpdateState(string stateName, JObject json);

    Promise<AppStateModel?> DownloadState(string stateName);

    /// <param name="friendId">Null or empty for the states of all friends.</param>
    Promise<IReadOnlyList<AppStateModel>?> DownloadFriendsState(string stateName, string? friendId = null);
}

/// <summary>The client of the app-state service.</summary>
public sealed class AppStateService(INetworkManager networkManager, ConfigurationManager configurationManager) : IAppStateService
{
    private static string State => ServiceSettings.Current.AppState + "/api/v1/state";

    public Promise<bool> UpdateState(string stateName, JObject json)
    {
        // The state goes out as a nested JSON object, whereas AppStateModel reads its content back
        // as text.
        var body =
            new { experience = configurationManager.LowerCaseExperience(), stateType = stateName.ToLowerInvariant(), content = json };
        return networkManager.PostAsUser(State, Requests.JsonHeaders(), Requests.ToJson(body)).Succeeded();
    }

    public Promise<AppStateModel?> DownloadState(string stateName) => Download<AppStateModel>(State, Query(stateName));

    public Promise<IReadOnlyList<AppStateModel>?> DownloadFriendsState(string stateName, string? friendId = null) =>
        Download<IReadOnlyList<AppStateModel>>(
            State + "/friends", string.IsNullOrEmpty(friendId) ? Query(stateName) : Query(stateName).With("userId", friendId));

    private Dictionary<string, string> Query(string stateName) =>
        new() { ["experience"] = configurationManager.LowerCaseExperience(), ["stateType"] = stateName.ToLowerInvariant() };

    /// <summary>
    /// OrNull stands last so that it covers the reading of the reply as well as the request. A
    /// caller that gets null cannot tell which of the two went wrong.
    /// </summary>
    private Promise<T?> Download<T>(string address, Dictionary<string, string> query)
        where T : class =>
        networkManager.GetAsUser(address, Requests.JsonHeaders(), query).Then(response => response.ReadObject()["data"].Read<T>()).OrNull();
}
