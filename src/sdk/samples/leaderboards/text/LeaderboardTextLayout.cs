/*
 * Builds the leaderboard query page around one LeaderboardsExample, whose methods serve as the
 * button and submit handlers. The labels, fields and toggle are created first, because the example
 * takes them at construction and the layout then places the same objects. A small Host component
 * bridges to the SDK: when it is created, it passes the services of TovoRoot to Init.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class LeaderboardTextLayout
{
    public static SceneObject[] Build()
    {
        // The row goes into the layout below, while the toggle inside it goes to the example,
        // which reads its state at each query.
        Row board = Switch("Global board", on: true, out Toggle global);
        var example = new LeaderboardsExample
        {
            ErrorText = new Label("", SampleTheme.Error).Named("error").Fitted(),
            ResultText = new Label("", SampleTheme.Text with { Align = Anchor.TopLeft, LineSpacing = 1.2f }).Named("result").Fitted(),
            ScoreField = Field("score", "Score"),
            UserIdField = Field("user id", "User id"),
            GlobalToggle = global,
        };
        // Submitting a field runs the same method as the button beside it, so both ways share one
        // parse check and one error text.
        example.UserIdField.Submitted.Bind(_ => example.GetGloseRangeToCustomUser());
        example.ScoreField.Submitted.Bind(_ => example.SubmitScore());

        // The numbers depend on each other: the column is 760 wide at offset 40 and so ends at
        // 800, which leaves a gap of 40 before the well at 840.
        Panel content = new Panel(SdkTheme.Card)
        {
            new Column(gap: Gap, stretch: true)
            {
                board,
                Line(Button("Top ten", null, example.GetHighScores), Button("My high score", null, example.GetMyHighScore)),
                Line(Button("Around me", null, example.GetGloseRange), Button("List friends", null, example.DisplayFriends)),
                Line(
                    Button("Friends' top ten", null, example.GetFriendsHighscore),
                    Button("Friends near me", null, example.GetFriendsHighscoreCloseRange)),
                Line(example.UserIdField, Button("Around this user", null, example.GetGloseRangeToCustomUser)),
                Line(example.ScoreField, Button("Submit score", null, example.SubmitScore, SampleTheme.Primary)),
            }.DockLeft(760, offset: 40, inset: 40),
            new Panel(SampleTheme.Well)
            {
                Caption("Result").DockTop(48, offset: 16, inset: 32),
                example.ResultText.Fill(left: 32, top: 88, right: 32, bottom: 160),
                example.ErrorText.DockBottom(128, offset: 16, inset: 32),
            }.Fill(left: 840, top: 40, right: 40, bottom: 40),
        }.Fill();

        const string Note = "Sign in with the button in the corner to submit a score.";
        return [Page("LeaderboardText", "Leaderboard queries", "art/space/rocket", Note, content).With(new Host(example), example)];
    }

    private sealed class Host(LeaderboardsExample example) : Component
    {
        /// <summary>
        /// Init has to run here and not in OnStarted, because the example already uses its UI
        /// service in its own OnStarted.
        /// </summary>
        protected override void OnCreated()
        {
            TovoRoot root = TovoRoot.Require();
            example.Init(root.leaderboardService, root.friendsListService, root.tovoidService, root.corvelUIService);
        }
    }
}
