namespace Tovo.Example.Leaderboards;

/// <summary>Fills a list from the leaderboards, and loads the players' avatars into it on request.</summary>
public sealed partial class LeaderboardsExample : Component
{
    /// <summary>The rows that a board asks for, and the most that it shows.</summary>
    public const int PageSize = 100;

    private readonly List<LeaderboardItem> _shown = [];
    private readonly BusyIndicator _loading = new();
    private ObjectPool<LeaderboardItem>? _pool;
    private Action _hideLoading = () => { };

    /// <summary>Counts the boards asked for, so that the answer for one asked for before the last is dropped.</summary>
    private int _asked;

    /// <summary>What failed last, which the notice's button repeats.</summary>
    private Action? _failed;

    public required Template<LeaderboardItem> RowTemplate { get; init; }

    public required SceneObject RowsParent { get; init; }

    /// <summary>The card of the list, which shows that a board is loading.</summary>
    public required SceneObject ListCard { get; init; }

    /// <summary>Says what could not be loaded, in place of the rows.</summary>
    public required SceneObject LoadFailedPanel { get; init; }

    public required Localize LoadFailedWords { get; init; }

    public required Button RetryButton { get; init; }

    public required TextButton GlobalButton { get; init; }

    public required TextButton RegionalButton { get; init; }

    public required TextButton FriendsButton { get; init; }

    public required TextButton CloseRangeButton { get; init; }

    public required Button AvatarsButton { get; init; }

    public required TextButton MyHighScoreButton { get; init; }

    private static ILeaderboardService Service => TovoRoot.Require().leaderboardService;

    protected override void OnStarted()
    {
        Bind(GlobalButton, signedIn: false, () => Service.GetRange(ScoreType.Global, 1, PageSize));
        Bind(RegionalButton, signedIn: false, () => Service.GetRange(ScoreType.Regional, 1, PageSize));
        Bind(FriendsButton, signedIn: true, () => Service.GetRange(ScoreType.Friends, 1, PageSize));
        Bind(CloseRangeButton, signedIn: true, () => Service.GetCloseRange(ScoreType.Global));
        Bind(MyHighScoreButton, signedIn: true, () => Service.GetMyHighscore(ScoreType.Global).Then<IReadOnlyList<Score>>(best => best is null ? [] : [best]));
        AvatarsButton.Clicked.Add(PopulateAvatars);
        RetryButton.Clicked.Add(() => _failed?.Invoke());
        _pool = new ObjectPool<LeaderboardItem>(RowTemplate, RowsParent, PageSize);
    }

    private void Bind(TextButton button, bool signedIn, Func<Promise<IReadOnlyList<Score>>> request)
    {
        void Ask()
        {
            Mark(button);
            Load(signedIn, request, Ask);
        }

        button.Clicked.Add(Ask);
    }

    /// <summary>Marks the board whose rows the list shows, or is to show, as the friends sample marks its chosen list.</summary>
    private void Mark(TextButton chosen)
    {
        foreach (TextButton board in new[] { GlobalButton, RegionalButton, FriendsButton, CloseRangeButton, MyHighScoreButton })
        {
            board.Style = board == chosen ? SampleTheme.Chosen : SampleTheme.Button;
        }
    }

    /// <summary>Empties the list and shows that it loads until the answer comes, unless another board is asked for first.</summary>
    /// <param name="signedIn">Whether the board needs a user, who is asked to sign in first.</param>
    /// <param name="again">Asks for the board again.</param>
    private void Load(bool signedIn, Func<Promise<IReadOnlyList<Score>>> request, Action again)
    {
        int asked = ++_asked;
        _hideLoading();
        Show([]);
        LoadFailedPanel.SetActive(false);
        _hideLoading = _loading.Show(ListCard);
        Action<Exception> failed = error =>
        {
            if (asked == _asked)
            {
                DebugLog.Info($"The board could not be loaded: {FailureWords.Describe(error)}.");
                ShowFailure("Leaderboards/Failed", again);
            }
        };
        Action ask = () => request().Done(
            entries =>
            {
                if (asked == _asked)
                {
                    _hideLoading();
                    Show(entries);
                }
            },
            failed);
        if (signedIn)
        {
            TovoRoot.Require().tovoidService.WhenSignedIn(ask, failed);
        }
        else
        {
            ask();
        }
    }

    /// <summary>Hides the rows, which would pass for what was asked for, and says what failed.</summary>
    private void ShowFailure(string term, Action again)
    {
        _hideLoading();
        _failed = again;
        _shown.ForEach(row => row.Owner.SetActive(false));
        LoadFailedWords.SetTerm(term);
        LoadFailedPanel.SetActive(true);
    }

    private void Show(IEnumerable<Score> entries)
    {
        _shown.ForEach(row => row.Owner.SetActive(false));
        _shown.Clear();
        foreach (Score entry in entries.Take(PageSize))
        {
            LeaderboardItem row = _pool.Must().GetFirstAvailable();
            row.Init(entry);
            _shown.Add(row);
        }

        ForgetAvatars();
    }
}
