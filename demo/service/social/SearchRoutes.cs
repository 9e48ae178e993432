/*
 * Answers two searches in one nested shape, hits within hits with each result under _source. Both
 * routes hand their results to Hits, which checks the API key header before it wraps them.
 */
namespace Farwind.Demo.Service;

/// <summary>The search for users by nickname, and the list of gallery tags.</summary>
internal sealed class SearchRoutes(Database database)
{
    private const int MostHits = 20;

    public void Map(IEndpointRouteBuilder routes)
    {
        routes.MapPost("/search/api/v3/tovoid_account/_search", FindUsers);
        routes.MapPost("/search/api/v3/tag/_search", (HttpRequest request) =>
            Hits(request, GalleryRoutes.Tags.Select(tag => new { invariantId = tag.Key, title = tag.Value })));
    }

    /// <summary>
    /// The sources are enumerated only while the reply is written, so a wrong key gets 403 without
    /// the results being projected.
    /// </summary>
    private static IResult Hits(HttpRequest request, IEnumerable<object> sources) =>
        AppSettings.SecretsMatch(request.Headers["x-api-key"], AppSettings.SearchKey)
            ? Results.Json(new { hits = new { hits = sources.Select(source => new { _source = source }) } })
            : Results.StatusCode(StatusCodes.Status403Forbidden);

    private IResult FindUsers(HttpRequest request, Search search)
    {
        // Only the first clause that carries a display name is used; null clauses and those
        // without a match are skipped, and a query with none gets 400.
        if (search.Query.Bool.Should.Select(clause => clause?.Match?.DisplayName).FirstOrDefault(name => name is not null) is not { } keywords)
        {
            return Results.BadRequest();
        }

        // All returns the oldest records first, so the cut at 20 favours the oldest accounts.
        return Hits(request, database.Table<Account>().All()
            .Where(account => account.Nickname.Contains(keywords.Trim(), StringComparison.OrdinalIgnoreCase))
            .Take(MostHits)
            .Select(account => new { publicUserId = account.Id, displayName = account.Nickname }));
    }

    internal sealed record Search(Query Query);

    internal sealed record Query(Alternatives Bool);

    internal sealed record Alternatives(Clause?[] Should);

    internal sealed record Clause(NameMatch? Match = null);

    internal sealed record NameMatch(string DisplayName);
}
