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
        NameText.Text = score.DisplayName;
        ScoreText.Text = score.Value.ToString(CultureInfo.InvariantCulture);
        UpdateAvatar(null);
    }

    public void UpdateAvatar(Artwork? avatar) => AvatarImage.Artwork = avatar;
}
