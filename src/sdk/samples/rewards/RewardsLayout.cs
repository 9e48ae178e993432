/*
 * Lays out the rewards page: two buttons that choose the list, above a card that holds both the
 * data and a load-failure notice. RewardsServiceExample decides which of the two is visible and
 * fills the labels. The controls come first, then the component that receives them, and last the
 * click bindings, which need its methods.
 */
using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class RewardsLayout
{
    public static SceneObject[] Build()
    {
        // The fixed width keeps the arrows in place as the text changes, for example from "Reward
        // 9/12" to "Reward 10/12".
        Label counter = new Label("", SdkTheme.Body).Named("counter").Sized(400, ControlHeight);
        // Follows the SDK's language until the first item is shown, when the component removes the
        // Localize and writes the item's title.
        Label heading = SdkPieces.Text("Rewards/Nothing loaded", SampleTheme.Figure).Named("heading").Aligned(Anchor.Left).High(80);
        heading.Wraps = false;
        // The component blanks the lines it has no text for: a reward fills five of the nine, a
        // template four.
        Label[] details = [.. Enumerable.Range(1, 9).Select(line => new Label("", SampleTheme.Text).Named($"detail {line}").Fitted().High(52))];
        (Picture icon, Picture inactiveIcon) = (new Picture().Named("earned icon"), new Picture().Named("inactive icon"));
        // The texts start at 344, which is the icons' left inset of 40, their width of 264 and
        // another 40 of space.
        Element shown = new Element("shown")
        {
            new Column(gap: Gap) { IconWell(icon), IconWell(inactiveIcon) }.Pin(Anchor.TopLeft, 40, 40),
            new Column(align: Anchor.Top, stretch: true) { heading, details }.Fill(left: 344, top: 32, right: 40, bottom: 160),
            new Row(gap: Gap)
            {
                new IconButton("previous", Icons.Back, style: SdkTheme.Secondary).As(out IconButton previous),
                counter,
                new IconButton("next", Icons.Forward, style: SdkTheme.Secondary).As(out IconButton next),
            }.Pin(Anchor.Bottom, 0, 36),
        }.Fill();
        // The words come out separately so that the component can name what failed, rewards or
        // templates.
        Column failed = FriendsLayout.LoadFailed("load failed", "Rewards/Failed", out TextButton retry, out Localize words);
        // The top of 128 clears the button line, 96 high, and leaves 32 between.
        Panel card = new Panel(SdkTheme.Card) { shown, failed }.Fill(top: 128);

        TextButton rewards = Button("My rewards", Icons.Trophy);
        TextButton templates = Button("Templates", Icons.List);
        var example = new RewardsServiceExample
        {
            RewardsButton = rewards,
            TemplatesButton = templates,
            Counter = counter,
            Heading = heading,
            Details = details,
            Icon = icon,
            InactiveIcon = inactiveIcon,
            Card = card,
            Shown = shown,
            LoadFailedPanel = failed,
            LoadFailedWords = words,
        };
        previous.Clicked.Bind(example.PreviousData);
        next.Clicked.Bind(example.NextData);
        retry.Clicked.Bind(example.TryAgain);
        rewards.Clicked.Bind(example.GetRewards);
        templates.Clicked.Bind(example.GetTemplates);

        Element content = new Element("rewards")
        {
            Line(rewards, templates).DockTop(ControlHeight),
            card,
        }.Fill();

        return [Page("RewardsServiceExample", "Rewards", "art/space/crystals", "Badges, and the rules that earn them.", content).With(example)];
    }

    /// <summary>
    /// The inset of 16 on each side leaves the picture 232 of the well's 264.
    /// </summary>
    private static Panel IconWell(Picture icon) => new Panel(SampleTheme.Well) { icon.Fill(16) }.Sized(264);
}
