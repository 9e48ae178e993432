/*
 * Builds the badges tab: a scrolling list, a notice for when it is empty, a details view and a
 * holder for unused badges. Fragment puts these together and attaches the BadgesFragment that
 * fills and switches them. It also supplies two templates, from which the fragment's pools make
 * rows and badges. Clicks are bound after the component exists, since the handlers are its
 * methods.
 */
namespace Corvel;

/// <summary>The badges tab.</summary>
internal static class BadgesLayout
{
    public static BadgesFragment Fragment()
    {
        // Lives in the list's column from the start, hidden; the fragment moves it between the two
        // groups when both have badges.
        Row separator = new Row(gap: 24) { Rule(), SdkPieces.Text("Badges/Other", SdkTheme.Note), Rule() }.Named("separator").High(48)
            .Inactive();
        // Made ahead of the tree because the list, the dock and the component that shows the bar
        // all refer to it.
        var bar = new ScrollBar("scroll bar", style: SdkTheme.ScrollBar, vertical: true);
        Element panel = new Element("BadgesFragment")
        {
            new ScrollView("list", new Column(gap: 8, align: Anchor.Top, padding: Insets.Symmetric(32, 24), stretch: true) { separator })
                .Fill(4).Following(bar).As(out ScrollView list),

            // Within the list's padding, so that it takes no room from the rows of badges.
            bar.DockRight(40, inset: 32),
            new ScrollBarShowing(bar, list),
            AccountTheme.Notice("no badges", "art/space/flag", "Badges/Empty").As(out Column none),
            new Element("details")
            {
                new Row(gap: 56)
                {
                    // The picture, the gap and the text column take 360 + 56 + 640 = 1056 across.
                    new Picture().Sized(360).As(out Picture image),
                    new Column(gap: 24, stretch: true)
                    {
                        new Label("", SdkTheme.Title with { Colour = Palette.Yellow }) { Wraps = false }.Aligned(Anchor.Left)
                            .Named("badge title").Fitted().High(88).As(out Label title),
                        new Label("", SdkTheme.RowText).Named("badge unlock").Fitted().High(112).As(out Label unlock),
                        new Label("", SdkTheme.Note).Aligned(Anchor.Left).Named("badge description").Fitted().High(144).As(out Label description),
                    }.Wide(640),
                },
                new IconButton("close details", Icons.Close, style: SdkTheme.Secondary).Pin(Anchor.TopRight, 32, 32)
                    .As(out IconButton close),
            }.Fill().Inactive().As(out Element details),
            new Element("unused").As(out Element unused),
        }.Fill().Inactive();

        // Rows and badges are created inactive, and the fragment activates them as it places them.
        // Five badges of 224 with gaps of 16 make a row 1184 wide, three make one of 704; a change
        // to the badge's width or the group sizes has to fit the list.
        BadgesFragment fragment = panel.Attach(new BadgesFragment
        {
            BadgetItemTemplate = new(Badge),
            HorizontalGroupTemplate = new(() => new Row(gap: 16).Named("badges").Inactive()),
            NoRewardsContent = none,
            List = list,
            BadgesSeparator = separator,
            UnusedBadgesParent = unused,
            DetailsContent = details,
            BadgeImage = image,
            BadgeTitle = title,
            BadgeUnlockText = unlock,
            BadgeDescriptonText = description,
        });
        // Leads back from the details to the list, without loading it again.
        close.Clicked.Bind(fragment.CloseDetailsContent);
        return fragment;
    }

    /// <summary>
    /// A thin line with no width of its own; one on either side of the separator's text takes up
    /// the free room.
    /// </summary>
    private static Panel Rule() => new Panel(Palette.Edge, PanelStyle.Round).Sized(0, 4).Flexible();

    private static BadgeItem Badge()
    {
        // The size is fixed, so a badge still waiting for its icon keeps its place in the row. The
        // picture's 184, the title's 48 and the offset of 8 add up to the height of 240.
        Button button = new Button("badge")
        {
            new Picture().Sized(184).Pin(Anchor.Top).As(out Picture image),
            new Label("", AccountTheme.BadgeTitle).Fitted().DockBottom(48, offset: 8).As(out Label title),
        }.Sized(224, 240).Inactive();

        BadgeItem item = button.Attach(
            new BadgeItem { COLOR_ENABLED = Palette.Yellow, COLOR_DISABLED = SdkTheme.Muted, BadgeImage = image, TitleText = title });
        // The click goes through the item, which knows the reward and the icon it holds at that
        // moment.
        button.Clicked.Bind(item.ShowDetails);
        return item;
    }
}
