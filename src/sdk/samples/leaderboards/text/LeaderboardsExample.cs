/*
 * Each query empties both labels, sends one request and gives Done a callback for success, which
 * writes to ResultText, and one for failure, which writes to ErrorText. The toggle chooses between
 * global and regional scores, except in the friends' queries, which pass their own score type.
 * Typed input is parsed before anything is sent, so bad text ends in an error message without a
 * request.
 */
using System.Globalization;

namespace Tovo.Example;

/// <summary>Prints leaderboard queries as lines of text. A host calls <see cref="Init"/> before the screen starts.</summary>
public sealed class LeaderboardsExample : Component
{
    private const int PageSize = 10;

    private ILeaderboardService? _leaderboards;
    private IFriendsListService? _friends;
    private ICorvelUIService? _ui;

    public required Label ErrorText { get; init; }

    public required Label ResultText { get; init; }

    public required InputField ScoreField { get; init; }

    public required InputField UserIdField { get; init; }

    public required Toggle GlobalToggle { get; init; }

    /// <summary>
    /// Read anew at each call, so flipping the toggle changes the next query but not one already
    /// sent.
    /// </summary>
    private ScoreType ChosenType => GlobalToggle.IsOn ? ScoreType.Global : ScoreType.Regional;

    /// <summary>
    /// The service fields are null until this runs, and both OnStarted and the queries read them
    /// through Must.
    /// </summary>
    public void Init(ILeaderboardService leaderboards, IFriendsListService friends, ITOVOIDService account, ICorvelUIService ui) =>
        (_leaderboards, _friends, _ui) = (leaderboards, friends, ui);

    public void GetFriendsHighscore()
    {
        Clear();
        // The log gets a described line first; the same error then goes on to the label and to
        // LogError.
        _leaderboards.Must().GetRange(ScoreType.Friends, 1, PageSize).Done(Append, error =>
        {
            DebugLog.Info($"The friends' scores could not be loaded: {FailureWords.Describe(error)}.");
            ShowNetworkFailure(error);
        });
    }

    public void GetFriendsHighscoreCloseRange()
    {
        Clear();
        _leaderboards.Must().GetCloseRange(ScoreType.Friends).Done(ShowMarked, ShowNetworkFailure);
    }

    public void GetHighScores()
    {
        Clear();
        _leaderboards.Must().GetRange(ChosenType, 1, PageSize).Done(Append, ShowFailure);
    }

    public void GetMyHighScore()
    {
        Clear();
        // A null reply means there is no score to describe. The label then keeps its text, which
        // Clear has just emptied.
        _leaderboards.Must().GetMyHighscore(ChosenType).Done(best => ResultText.Text = best is null ? ResultText.Text : Describe(best), ShowFailure);
    }

    public void GetGloseRange()
    {
        Clear();
        _leaderboards.Must().GetCloseRange(ChosenType).Done(ShowMarked, ShowFailure);
    }

    public void GetGloseRangeToCustomUser()
    {
        Clear();
        // Empty or malformed text stops here, after Clear, so the previous result is gone although
        // no request was made.
        if (!Guid.TryParse(UserIdField.Text, out Guid user))
        {
            ErrorText.Text = "The user id is not a GUID";
            return;
        }

        _leaderboards.Must().GetCloseRange(user, ChosenType).Done(ShowMarked, ShowFailure);
    }

    public void SubmitScore()
    {
        Clear();
        // A sign and surrounding spaces are accepted, so " -5 " gives -5, while "1,000", "2.5" and
        // 3000000000, which exceeds an int, end in the error text.
        if (!int.TryParse(ScoreField.Text, CultureInfo.InvariantCulture, out int score))
        {
            ErrorText.Text = "Register Score status: Score text is not a number";
            return;
        }

        _leaderboards.Must().SubmitScore(score, ChosenType).Done(entry => ResultText.Text = entry is null ? "" : DescribeSubmission(entry), ShowMessage);
    }

    public void DisplayFriends()
    {
        Clear();
        // A missing page or item list becomes an exception, so that it is not mistaken for an
        // empty friends list, which simply prints nothing.
        _friends.Must().GetFriends()
            .Then(page => page?.Items ?? throw new InvalidOperationException("The friends list is not available"))
            .Done(friends => ResultText.Text += string.Concat(friends.Select(friend => ServiceText.Printable(friend.DisplayName) + "\n")), ShowMessage);
    }

    protected override void OnStarted() => _ui.Must().ShowButton();

    private static string Describe(Score entry) => $"{entry.Position}. {ServiceText.Printable(entry.DisplayName)} {entry.Value}";

    private void Clear() => ErrorText.Text = ResultText.Text = "";

    private void Append(IReadOnlyList<Score> entries) => ResultText.Text += string.Concat(entries.Select(entry => Describe(entry) + "\n"));

    /// <summary>
    /// Replaces the text where Append adds to it. The user's own entry is set off by dashes:
    /// position 3 with value 120 prints as " -- 3. name 120 -- ".
    /// </summary>
    private void ShowMarked(IReadOnlyList<Score> entries) =>
        ResultText.Text = string.Concat(entries.Select(entry => entry.IsCurrentUser ? $" -- {Describe(entry)} -- \n" : Describe(entry) + "\n"));

    private void ShowMessage(Exception error) => ErrorText.Text = Sentence(error);

    /// <summary>
    /// Unlike ShowMessage, which only fills the label, this also writes the error to the log.
    /// </summary>
    private void ShowFailure(Exception error)
    {
        ShowMessage(error);
        LogError(error);
    }

    private void ShowNetworkFailure(Exception error) => ShowFailure(error);
}
