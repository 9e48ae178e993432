using static Tovo.Example.SamplePieces;

namespace Tovo.Example;

internal static class RewardsLayout
{
    public static SceneObject[] Build()
    {
        var example = new RewardsServiceExample
        {
            Counter = new Label("", SdkTheme.Body).Named("counter").Sized(400, ControlHeight),
            Heading = new Label("Nothing loaded yet", SampleTheme.Figure).Named("heading").Aligned(Anchor.Left).High(80),
            Details = [.. Enumerable.Range(1, 9).Select(line => new Label("", SampleTheme.Text).Named($"detail {line}").Fitted().High(52))],
            Icon = new Picture().Named("earned icon"),
            InactiveIcon = new Picture().Named("inactive icon"),
        };

        Element content = new Element("rewards")
        {
            Line(Button("My rewards", Icons.Trophy, example.GetRewards, SampleTheme.Primary), Button("Templates", Icons.List, example.GetTemplates))
                .DockTop(ControlHeight),
            new Panel(SdkTheme.Card)
            {
                new Column(gap: Gap) { IconWell(example.Icon), IconWell(example.InactiveIcon) }.Pin(Anchor.TopLeft, 40, 40),
                new Column(align: Anchor.Top, stretch: true) { example.Heading, example.Details }.Fill(left: 344, top: 32, right: 40, bottom: 160),
                new Row(gap: Gap)
                {
                    new IconButton("previous", Icons.Back, example.PreviousData, SdkTheme.Secondary),
                    example.Counter,
                    new IconButton("next", Icons.Forward, example.NextData, SdkTheme.Secondary),
                }.Pin(Anchor.Bottom, 0, 36),
            }.Fill(top: 128),
        }.Fill();

        return [Page("RewardsServiceExample", "Rewards", "art/space/crystals", "Badges, and the rules that earn them.", content).With(example)];
    }

    private static Panel IconWell(Picture icon) => new Panel(SampleTheme.Well) { icon.Fill(16) }.Sized(264);
}
