using System.Diagnostics.CodeAnalysis;

namespace Corvel;

public interface IGameEventsService
{
    /// <summary>Resolves when the attempt is over, whether or not the event arrived.</summary>
    [return: NotNullIfNotNull(nameof(model))]
    Promise? UploadGameEvent(GameEventModel? model);

    /// <summary>Uploads the event, and is rejected with the failure when it did not arrive.</summary>
    Promise SendGameEvent(GameEventModel model);
}

/// <summary>The client of the game-events service.</summary>
public sealed class GameEventsService(INetworkManager networkManager) : IGameEventsService
{
    [return: NotNullIfNotNull(nameof(model))]
    public Promise? UploadGameEvent(GameEventModel? model) => model is null ? null : SendGameEvent(model).Catch(_ => { });

    public Promise SendGameEvent(GameEventModel model) => networkManager
        .PostAsUser(ServiceSettings.Current.GameEvents + "/api/v1/GameEvents", Requests.JsonHeaders(Requests.JsonPatchType), Requests.ToJson(model))
        .IgnoreBody();
}
