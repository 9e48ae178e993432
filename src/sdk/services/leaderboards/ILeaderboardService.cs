namespace Corvel;

public enum ScoreType
{
    /// <summary>The scores of the current locale.</summary>
    Regional,
    Global,
    Friends,
}

/// <summary>The high scores of the running experience. All but the regional and global ranges need a signed-in user.</summary>
public interface ILeaderboardService
{
    Promise<IReadOnlyList<Score>> GetRange(ScoreType scoreType, int from, int count);

    /// <returns>The user's best entry after the submission.</returns>
    Promise<Score?> SubmitScore(int score, ScoreType scoreType);

    /// <returns>Null for a user without a score.</returns>
    Promise<Score?> GetMyHighscore(ScoreType scoreType);

    /// <summary>The scores around a user. Among friends that is always the signed-in user.</summary>
    Promise<IReadOnlyList<Score>> GetCloseRange(Guid userId, ScoreType scoreType);

    Promise<IReadOnlyList<Score>> GetCloseRange(ScoreType scoreType);
}
