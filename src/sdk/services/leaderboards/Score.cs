/*
 * Plain data for leaderboard traffic: Score holds one entry, and the two internal records bundle
 * the values of a score submission and of a query for friends' scores.
 */
using Newtonsoft.Json;

namespace Corvel;

/// <summary>One entry of a leaderboard.</summary>
public sealed class Score
{
    /// <summary>
    /// C# forbids a member named like its enclosing type, so the JSON key is given here.
    /// </summary>
    [JsonProperty("Score")]
    public long Value { get; init; }

    public bool IsCurrentUser { get; init; }

    public int Position { get; init; }

    public string DisplayName { get; init; } = "";

    public Guid UserId { get; init; }

    /// <summary>A locale's name, such as "en-US".</summary>
    public string Culture { get; init; } = "";

    public DateTime Created { get; init; }
}

internal sealed record HighScoreRequest(string Game, long Score, string Culture, string Created);

internal sealed record FriendsHighscoreRequest(string Game, string? Culture, string UserId, string[] FriendsUserIds, int From, int Count);
