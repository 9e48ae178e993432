/*
 * Builds the leaderboard page: two lines of buttons above a card that holds the rows or the notice
 * of a failed load. The controls are caught in out variables while the tree is built and then
 * handed to LeaderboardsExample, which subscribes to the buttons and fills the list. Rows are not
 * built here but by Item, through the template given to the example's pool.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example.Leaderboards;

internal static class LeaderboardListLayout
{
    public static SceneObject[] Build()
    {
        Column failed = FriendsLayout.LoadFailed("load failed", "Leaderboards/Failed", out TextButton retry, out Localize words);
        // The buttons take the top 216 units and the list starts at 248, which leaves 32 between
        // them.
        Element content = new Element("leaderboard")
        {
            new Column(gap: Gap, stretch: true)
            {
                Line(
                    TranslatedButton("Global", "Leaderboards/Global", Icons.Globe).As(out TextButton global),
                    TranslatedButton("Regional", "Leaderboards/Regional", Icons.Flag).As(out TextButton regional),
                    TranslatedButton("Friends", "Friends/Title", Icons.Friends).As(out TextButton friends)),
                Line(
                    TranslatedButton("Around me", "Leaderboards/Around me", Icons.List).As(out TextButton closeRange),
                    TranslatedButton("My high score", "Leaderboards/My high score", Icons.Trophy).As(out TextButton mine),
                    TranslatedButton("Load avatars", "Leaderboards/Load avatars", Icons.User, SampleTheme.Primary).As(out TextButton avatars)),
            }.DockTop(216),
            List(out Column rows, failed).Fill(top: 248).As(out Panel list),
        }.Fill();

        var example = new LeaderboardsExample
        {
            RowTemplate = new(Item),
            RowsParent = rows,
            ListCard = list,
            LoadFailedPanel = failed,
            LoadFailedWords = words,
            RetryButton = retry,
            GlobalButton = global,
            RegionalButton = regional,
            FriendsButton = friends,
            CloseRangeButton = closeRange,
            MyHighScoreButton = mine,
            AvatarsButton = avatars,
        };
        return [TranslatedPage("LeaderboardList", "Leaderboards/Title", "art/space/flag", "Leaderboards/Hint", content).With(example)];
    }

    private static LeaderboardItem Item()
    {
        Panel row = UserRow("entry", out Picture avatar, out Label name);

        // A name is whatever its player chose, of any length. It keeps to one line at the size of the other names,
        // and is cut short there.
        (name.MinFontSize, name.Wraps, name.EndsWithEllipsis) = (null, false, true);
        // The star covers 40 to 96 from the right edge and the score's box starts at 112.
        // LeaderboardItem.FitName reads that distance: figures 150 wide reach 262 from the edge,
        // and the name ends one gap before them. Pinning the score by another edge would break
        // that sum.
        return row
            .Containing(
                new Label("", SampleTheme.Figure).Named("score").Aligned(Anchor.Right).Sized(400, 80).Pin(Anchor.Right, 112).As(out Label score),
                new Picture(Icons.Star).Tinted(Palette.Yellow).Sized(56).Pin(Anchor.Right, 40))
            .Attach(new LeaderboardItem { AvatarImage = avatar, NameText = name, ScoreText = score });
    }
}
