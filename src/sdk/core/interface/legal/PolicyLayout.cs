/*
 * Builds the element trees for the list of legal documents and for the page that shows one, and
 * attaches to each the panel component that drives it. The document page has to exist before the
 * list, because List takes its panel, along with the language panel, as an argument. Inner
 * controls come back through out variables, so that they can fill the panels' required properties.
 */
namespace Corvel;

/// <summary>The list of legal documents and the page that shows one.</summary>
internal static class PolicyLayout
{
    public static PolicyPanel List(DetailedPolicyPanel document, LanguageSelectionPanel languages)
    {
        var view = new ScrollView("scroll", new Column(gap: 24, align: Anchor.Top, padding: new Insets(32, 32, 32, 40), stretch: true));
        Panel card = new Panel(SdkTheme.Card) { view.Fill(4) }.Sized(1200, 848);
        return SdkPieces.Page("PolicyPanel", SdkPieces.Title("UI/For grown-ups"), out Button back, card).Attach(new PolicyPanel
        {
            BackButton = back,
            PolicyElementTemplate = new(() => new PolicyElement()),
            LanguageElementTemplate = new(() => new LanguageElement()),
            ScrollView = view,
            DetailedPolicyPanel = document,
            LanguageSelectionPanel = languages,
        });
    }

    public static DetailedPolicyPanel Document()
    {
        var heading = new Row(gap: 24)
        {
            new Picture().Sized(96).As(out Picture icon),
            new Label("", SdkTheme.Title).Named("title").As(out Label title),
        };
        Column sections = new Column(gap: 40, align: Anchor.Top, padding: 48, stretch: true).High(0);
        // Both anchors have x 0.5 while y runs from 0 to 1, so the card stays centred at a width
        // of 1400 and follows the height of the page.
        Panel card = SdkPieces.ScrollCard(sections, out ScrollView view).Between(new Vector2(0.5f, 0), new Vector2(0.5f, 1)).Wide(1400);
        // Made before the page because the section template captures it: every section created
        // from that template reports to this one notice.
        LinkNotice notice = Notice();
        Element page = SdkPieces.Page("DetailedPolicyPanel", heading, out Button back, card);
        // Added after the heading and the card, so that as a later sibling it is drawn over them.
        page.Add(notice.Owner);
        return page.Attach(new DetailedPolicyPanel
        {
            BackButton = back,
            Title = title,
            PolicyIcon = icon,
            ScrollView = view,
            SectionTemplate = new(() => Section(notice)),
            LinkNotice = notice,
        });
    }

    /// <summary>
    /// Each call makes a new label with a link controller of its own, while the notice is shared.
    /// The label starts empty and at size zero, with a SizeFitter attached to size it.
    /// </summary>
    private static Label Section(LinkNotice notice) => new Label("", SdkTheme.Reading) { IsRich = true }.Named("section").Sized(0).Pivoted(Anchor.Top)
        .With(new SizeFitter(), new HyperlinkController { Notice = notice });

    /// <summary>Over the whole page, the address in a face that tells similar letters apart.</summary>
    private static LinkNotice Notice() => SdkPieces.Popup(
        "link notice",
        1280,
        new Picture(SdkArt.Warning).High(200),
        SdkPieces.Text("Legal/No browser", SdkTheme.Body),
        new Label("", SdkTheme.Body with { Font = Font.Bold, Colour = Palette.Cyan }).Named("link address").As(out Label address),
        DialogLayout.Buttons(
            SdkPieces.Button("copy", "UI/Copy", SdkTheme.Secondary).As(out TextButton copy),
            SdkPieces.Button("ok", "UI/OK", SdkTheme.Primary).As(out TextButton ok))).Inactive()
        .Attach(new LinkNotice { Address = address, CopyButton = copy, CloseButton = ok });
}
