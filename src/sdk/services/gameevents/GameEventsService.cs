using System.Diagnostics.CodeAnalysis;

namespace Corvel;

public interface IGameEventsService
{
    /// <summary>Resolves when the attempt is over, whether or not the event arrived.</summary>
    [return: NotNullIfNotNull(nameof(model))]
    Promise? UploadGameEvent(GameEventModel? model);
}

/// <summary>The client of the game-events service.</summary>
public sealed class GameEventsService(INetworkManager networkManager) : IGameEventsService
{
    [return: NotNullIfNotNull(nameof(model))]
    public Promise? UploadGameEvent(GameEventModel? model) => model is null
        ? null
        : networkManager
            .PostAsUser(
                ServiceSettings.Current.GameEvents + "/api/v1/GameEvents",
                Requests.JsonHeaders(Requests.JsonPatchType),
                Requests.ToJson(model))
            .Catch(_ => { });
}
