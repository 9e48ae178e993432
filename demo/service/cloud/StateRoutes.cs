using System.Text.Json;

namespace Farwind.Demo.Service;

/// <param name="Content">The state as JSON text.</param>
internal sealed record SavedState(
    string Id, string UserId, string Experience, string StateType, string Content, long CreatedAt, long UpdatedAt);

/// <summary>Small named states, which their owner and the owner's friends can read.</summary>
internal sealed class StateRoutes(Database database)
{
    private readonly Table<SavedState> _states = database.Table<SavedState>();

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder state = routes.MapGroup("/state/api/v1/state");
        state.MapPost("/", Save);
        state.MapGet("/", (Caller caller, string experience, string stateType) =>
            _states.Find(Key(caller.Id, experience, stateType)) is { } data ? Results.Json(new { data }) : Results.NotFound());
        state.MapGet("/friends", ListFriends);
    }

    private static string Key(string userId, string experience, string stateType) =>
        $"{userId}/{Uri.EscapeDataString(experience)}/{stateType}";

    private IResult Save(Caller caller, Update update)
    {
        string key = Key(caller.Id, update.Experience, update.StateType);
        long now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        SavedState state =
            _states.Find(key) ?? new SavedState(Guid.NewGuid().ToString(), caller.Id, update.Experience, update.StateType, "", now, now);
        return Results.Json(new { data = _states.Put(key, state with { Content = update.Content.GetRawText(), UpdatedAt = now }) });
    }

    private IResult ListFriends(Caller caller, string experience, string stateType, string? userId) => Results.Json(new
    {
        data = new Friendships(database).FriendsOf(caller.Id)
            .Where(friend => userId is null || friend == userId)
            .Select(friend => _states.Find(Key(friend, experience, stateType)))
            .OfType<SavedState>(),
    });

    internal sealed record Update(string Experience, string StateType, JsonElement Content);
}
