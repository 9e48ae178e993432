using System.Globalization;

namespace Wrenbo;

/// <summary>The best flights of the regional board, which the game's scores go to. The trophy shows it to a signed-in player.</summary>
public sealed class TrophyBoard : Component
{
    /// <summary>The flights listed, from the best.</summary>
    public const int Flights = 5;

    /// <summary>Longer names are cut, so that every flight keeps to its line.</summary>
    private const int NameLength = 20;

    private readonly BusyIndicator _loading = new();
    private Action _hideLoading = () => { };

    /// <summary>Counts the openings, so that an answer for an earlier one is dropped.</summary>
    private int _asked;

    /// <summary>One flight a line.</summary>
    public required Label Lines { get; init; }

    /// <summary>Says that the board could not be loaded; opening it again tries again.</summary>
    public required SceneObject LoadFailed { get; init; }

    /// <summary>The well that holds the lines, which shows that they load.</summary>
    public required SceneObject Well { get; init; }

    public void Open()
    {
        int asked = ++_asked;
        Owner.SetActive(true);
        Lines.Text = "";
        LoadFailed.SetActive(false);
        _hideLoading();
        _hideLoading = _loading.Show(Well);
        TovoRoot.Require().leaderboardService.GetRange(ScoreType.Regional, 1, Flights).Done(
            entries =>
            {
                if (asked == _asked)
                {
                    _hideLoading();
                    Lines.Text = entries.Count == 0 ? LocalizationManager.Require().GetText("Wrenbo/No flights") : string.Join('\n', entries.Take(Flights).Select(Describe));
                }
            },
            error =>
            {
                if (asked == _asked)
                {
                    _hideLoading();
                    DebugLog.Info($"The board could not be loaded: {FailureWords.Describe(error)}.");
                    LoadFailed.SetActive(true);
                }
            });
    }

    public void Close() => Owner.SetActive(false);

    private static string Describe(Score entry)
    {
        string whole = ServiceText.Printable(entry.DisplayName);
        string name = whole.Length > NameLength ? $"{whole[..(NameLength - 1)].TrimEnd()}…" : whole;
        return string.Create(CultureInfo.InvariantCulture, $"{entry.Position}.  {name}  {entry.Value}");
    }
}
