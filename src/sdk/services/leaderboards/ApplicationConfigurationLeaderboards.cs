/*
 * Reads the leaderboard address from the application configuration, and gives null when it is
 * absent so that the caller decides whether that is an error.
 */
namespace Corvel;

public sealed record Leaderboards(Uri ServiceEndpoint);

public static class ApplicationConfigurationLeaderboards
{
    public static Leaderboards? GetLeaderboards(this ApplicationConfiguration configuration) =>
        configuration.TextAt("commonconfigurations", "leaderboard", "endpoints", "leaderboardservice") is { } address
            ? new Leaderboards(new Uri(address))
            : null;
}
