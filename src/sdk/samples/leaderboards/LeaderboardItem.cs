using System.Globalization;

namespace Tovo.Example.Leaderboards;

/// <summary>One row of the leaderboard list.</summary>
public sealed class LeaderboardItem : Component
{
    public required Picture AvatarImage { get; init; }

    public required Label NameText { get; init; }

    public required Label ScoreText { get; init; }

    public Score Score { get; private set; } = new();

    public void Init(Score score)
    {
        Score = score;
        Owner.SetActive(true);
        NameText.ShowServiceText(score.DisplayName);
        ScoreText.Text = score.Value.ToString(CultureInfo.InvariantCulture);
        FitName();
        UpdateAvatar(null);
    }

    public void UpdateAvatar(Artwork? avatar) => AvatarImage.Artwork = avatar;

    /// <summary>
    /// Lets a name that is cut short reach the figures of its score, which stand at the right of their box, with the usual gap.
    /// The score's box is pinned by its right edge, so its position is its distance from the row's right edge.
    /// </summary>
    private void FitName()
    {
        float scoreLeft = -ScoreText.AnchoredPosition.X + Math.Min(ScoreText.PreferredWidth, ScoreText.Width);
        NameText.OffsetMax = NameText.OffsetMax with { X = -(scoreLeft + SamplePieces.Gap) };
    }
}
