namespace Farwind.Demo.Service;

/// <summary>How often an action has been reported.</summary>
internal sealed record UsageCount(string Action, int Count);

/// <summary>Receives usage events and keeps nothing of them but a count for each action.</summary>
internal sealed class TrackingRoutes(Database database)
{
    private readonly Table<UsageCount> _counts = database.Table<UsageCount>();

    public void Map(IEndpointRouteBuilder routes) =>
        routes.MapPost("/tracking/data", (Batch?[] batches) => database.Exclusively(() => Count(batches)));

    private IResult Count(Batch?[] batches)
    {
        foreach ((string? action, int count) in batches.SelectMany(batch => batch?.Data ?? []).OfType<Entry>().CountBy(entry => entry.Action))
        {
            _counts.Put(action, new UsageCount(action, count + (_counts.Find(action)?.Count ?? 0)));
        }

        return Results.Text("ok");
    }

    internal sealed record Batch(Entry?[] Data);

    internal sealed record Entry(string Action);
}
