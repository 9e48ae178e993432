/*
 * Serves leaderboards worked out anew for each request: Rank loads the stored scores and accounts,
 * filters, sorts and numbers the entries, and the routes cut a page, a single user or a user's
 * surroundings from that list. Submit is the one writer, and runs inside Database.Exclusively so
 * that no other request changes the stored best between its read and its write. Friend rankings
 * take the same path, with Rank limited to a set of user ids.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Farwind.Demo.Service;

/// <summary>A user's best score in one game and region.</summary>
internal sealed record HighScore(string Game, string UserId, string Culture, long Score, DateTime Created)
{
    /// <summary>
    /// The culture is part of the key, so a user can hold several records for one game; a ranking
    /// without a culture has to merge them.
    /// </summary>
    public string Key => $"{UserId}/{Culture}/{Game}";
}

/// <summary>Leaderboards. Each user counts once, with their best score; of equal scores the earlier ranks higher.</summary>
internal sealed class ScoreRoutes(Database database)
{
    /// <summary>How many places above and below a user make their close range.</summary>
    private const int Neighbours = 2;

    private readonly Table<HighScore> _scores = database.Table<HighScore>();

    public void Map(IEndpointRouteBuilder routes)
    {
        RouteGroupBuilder board = routes.MapGroup("/scores/api/v1/highscores");
        board.MapGet("/", (int from, int count, string game, string? culture) => Page(Rank(game, culture), from, count));
        // The whole board is ranked first, so the position is the user's true place; a user
        // without a score gets an empty 204 reply.
        board.MapGet("/{id}", (string id, string game, string? culture) =>
            Rank(game, culture, id).Find(entry => entry.IsCurrentUser) is { } entry ? Results.Json(entry) : Results.NoContent());
        board.MapGet("/closerange/{id}", (string id, string game, string? culture) => Results.Json(AroundUser(Rank(game, culture, id))));
        board.MapPost("/", (Caller caller, HttpRequest request, Submission submission) =>
            database.Exclusively(() => Submit(caller, submission, request.Headers["x-tovo-highscore"])));
        board.MapPost(
            "/friends", (Caller caller, FriendsQuery query) => Page(RankFriends(caller, query), query.From, query.Count));
        board.MapPost("/closerange/friends", (Caller caller, FriendsQuery query) => Results.Json(AroundUser(RankFriends(caller, query))));
    }

    /// <summary>Positions count from 1.</summary>
    private static IResult Page<T>(IEnumerable<T> ranking, int from, int count) => Results.Json(ranking.Skip(from - 1).Take(count));

    /// <summary>
    /// A user at position 5 gets positions 3 to 7, and one at position 1 gets 1 to 3. Without an
    /// entry of their own the result is empty.
    /// </summary>
    private static IEnumerable<Entry> AroundUser(List<Entry> ranking) =>
        ranking.Find(
            entry => entry.IsCurrentUser) is { } user ? ranking.Where(entry => Math.Abs(entry.Position - user.Position) <= Neighbours) : [];

    private IResult Submit(Caller caller, Submission submission, string? hash)
    {
        // A time without an offset is read as UTC, so the Unix seconds hashed below do not depend
        // on the machine's time zone.
        if (!DateTimeOffset.TryParse(submission.Created, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out DateTimeOffset created))
        {
            return Results.BadRequest();
        }

        string signed =
            FormattableString.Invariant($"{AppSettings.ScoreSecret}|{submission.Game}|{submission.Score}|{created.ToUnixTimeSeconds()}");
        if (!AppSettings.SecretsMatch(hash, Convert.ToBase64String(SHA256.HashData(Encoding.UTF8.GetBytes(signed)))))
        {
            return Results.StatusCode(StatusCodes.Status403Forbidden);
        }

        // The record carries the service's own clock; the submitted time serves only the hash.
        var score = new HighScore(submission.Game, caller.Id, submission.Culture, submission.Score, DateTime.UtcNow);
        // An equal score is not stored, which keeps the earlier time and with it the better rank
        // in a tie.
        if (_scores.Find(score.Key) is not { } best || score.Score > best.Score)
        {
            _scores.Put(score.Key, score);
        }

        return Results.NoContent();
    }

    /// <summary>
    /// Ids in the query count only if they are accepted friends; the caller is included even when
    /// no friend is.
    /// </summary>
    private List<Entry> RankFriends(Caller caller, FriendsQuery query) =>
        Rank(query.Game, culture: null, caller.Id, [caller.Id, .. new Friendships(database).FriendsOf(caller.Id).Intersect(query.FriendsUserIds)]);

    /// <summary>
    /// With among null the Contains test yields null, which differs from false, so nobody is
    /// filtered out.
    /// </summary>
    private List<Entry> Rank(string game, string? culture, string? currentUser = null, HashSet<string>? among = null)
    {
        var names = database.Table<Account>().All().ToDictionary(account => account.Id, account => account.Nickname);
        // Sorting must come before DistinctBy, which keeps each user's first and so best entry,
        // and numbering after it, to leave no gaps: A 42, A 30, B 27 becomes A at 1 and B at 2.
        return [.. _scores.All()
            .Where(score => score.Game == game && (culture is null || score.Culture == culture) && among?.Contains(score.UserId) != false)
            .OrderByDescending(score => score.Score)
            .ThenBy(score => score.Created)
            .DistinctBy(score => score.UserId)
            .Select((score, index) =>
                new Entry(
                    score.Score, score.UserId == currentUser, index + 1, names[score.UserId], score.UserId, score.Culture, score.Created))];
    }

    internal sealed record Submission(string Game, long Score, string Culture, string Created);

    internal sealed record FriendsQuery(string Game, string[] FriendsUserIds, int From, int Count);

    internal sealed record Entry(
        long Score, bool IsCurrentUser, int Position, string DisplayName, string UserId, string Culture, DateTime Created);
}
