namespace Tovo.Example.Leaderboards;

/// <summary>Fills a list from the leaderboards, and loads the players' avatars into it on request.</summary>
public sealed partial class LeaderboardsExample : Component
{
    private const int PageSize = 100;

    private readonly List<LeaderboardItem> _shown = [];
    private ObjectPool<LeaderboardItem>? _pool;

    public required Template<LeaderboardItem> RowTemplate { get; init; }

    public required SceneObject RowsParent { get; init; }

    public required Button GlobalButton { get; init; }

    public required Button RegionalButton { get; init; }

    public required Button FriendsButton { get; init; }

    public required Button CloseRangeButton { get; init; }

    public required Button AvatarsButton { get; init; }

    public required Button MyHighScoreButton { get; init; }

    private static ILeaderboardService Service => TovoRoot.Require().leaderboardService;

    protected override void OnStarted()
    {
        GlobalButton.Clicked.Add(() => ShowRange(ScoreType.Global));
        RegionalButton.Clicked.Add(() => ShowRange(ScoreType.Regional));
        FriendsButton.Clicked.Add(SignedIn(() => ShowRange(ScoreType.Friends)));
        CloseRangeButton.Clicked.Add(SignedIn(() => Service.GetCloseRange(ScoreType.Global).Done(Show, Ignore)));
        MyHighScoreButton.Clicked.Add(SignedIn(() => Service.GetMyHighscore(ScoreType.Global).Done(best => Show([best]), LogError)));
        AvatarsButton.Clicked.Add(PopulateAvatars);
        _pool = new ObjectPool<LeaderboardItem>(RowTemplate, RowsParent, PageSize);
    }

    private static Action SignedIn(Action request) => () => TovoRoot.Require().tovoidService.WhenSignedIn(request, LogLoginFailed);

    private void ShowRange(ScoreType type) => Service.GetRange(type, 1, PageSize).Done(Show, LogError);

    private void Show(IEnumerable<Score?> entries)
    {
        _shown.ForEach(row => row.Owner.SetActive(false));
        _shown.Clear();
        foreach (Score entry in entries.OfType<Score>())
        {
            LeaderboardItem row = _pool.Must().GetFirstAvailable();
            row.Init(entry);
            _shown.Add(row);
        }

        ForgetAvatars();
    }
}
