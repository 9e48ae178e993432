/*
 * Records the game events that callers report and works out from them which badges each caller has
 * earned. No earned badge is stored: ListRewards compares the caller's events with the Badges
 * table on every request, so a badge added there can be earned by events already received.
 * Templates, rewards and icons all draw on that same table.
 */
namespace Farwind.Demo.Service;

internal sealed record GameEvent(string UserId, string Experience, string Action, DateTime Received);

/// <summary>Game events, and the badges that they earn. The texts are the same under every locale.</summary>
internal sealed class RewardRoutes(Database database)
{
    private readonly Table<GameEvent> _events = database.Table<GameEvent>();

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/events/api/v1/GameEvents", Receive);
        routes.MapGet("/rewards/{locale}/api/v1/rewards", ListRewards);
        routes.MapGet(
            "/rewards/{locale}/api/v1/reward-templates", (Caller caller) => Results.Json(new { data = Badges.All.Select(Template) }));
        routes.MapGet("/rewards/icons/{name}.png", (string name) => Icon(name, isEarned: true));
        routes.MapGet("/rewards/icons/inactive/{name}.png", (string name) => Icon(name, isEarned: false));
    }

    private static IResult Icon(string name, bool isEarned) =>
        Badges.All.FirstOrDefault(badge => badge.Name == name) is { } badge
            ? Results.Bytes(BadgePicture.Png(badge, isEarned), "image/png")
            : Results.NotFound();

    private static object Template(Badge badge) => new
    {
        criteria = new { quantityType = "count", count = 1, fieldCondition = new { actionType = badge.Action } },
        badge.Name,
        badge.Experience,
        rewardData = Describe(badge),
    };

    /// <summary>
    /// Shared by templates and rewards so that their texts agree. The icon paths are relative and
    /// match the icon routes under /rewards/ in Map.
    /// </summary>
    private static object Describe(Badge badge) => new
    {
        badge.Title,
        iconUrl = $"icons/{badge.Name}.png",
        inactiveIconUrl = $"icons/inactive/{badge.Name}.png",
        description = $"A badge from {badge.Experience}.",
        howToGetIt = badge.Task,
        howYouGotIt = $"You did it: {badge.Task}",
        buttonTextUnlocked = "Well done!",
        buttonTextInactive = "Give it a try!",
    };

    private IResult Receive(Caller caller, Report report)
    {
        // Events that match no badge are kept too. The user id comes from the caller, not from the
        // report, so a report counts only for its sender.
        _events.Append(new GameEvent(caller.Id, report.Experience, report.ActionName, DateTime.UtcNow));
        return Results.NoContent();
    }

    private IResult ListRewards(Caller caller)
    {
        List<GameEvent> done = _events.All().FindAll(gameEvent => gameEvent.UserId == caller.Id);
        var data = Badges.All.Select(badge =>
        {
            // Find stops at the first match in the table's order, so repeating an action does not
            // earn the badge again.
            GameEvent? earned = done.Find(gameEvent => gameEvent.Experience == badge.Experience && gameEvent.Action == badge.Action);
            // An unearned badge is dated 0. Received has to come back from the table with its UTC
            // kind, since DateTimeOffset would read an unspecified kind as local time and shift
            // the seconds.
            long time = earned is null ? 0 : new DateTimeOffset(earned.Received).ToUnixTimeSeconds();
            return new
            {
                createdAt = time,
                updatedAt = time,
                rewarded = earned is not null,
                rewardTemplateName = badge.Name,
                badge.Experience,
                rewardData = Describe(badge),
            };
        });
        return Results.Json(new { data });
    }

    internal sealed record Report(string Experience, string ActionName);
}
