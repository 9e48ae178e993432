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
        Panel card = SdkPieces.ScrollCard(sections, out ScrollView view).Between(new Vector2(0.5f, 0), new Vector2(0.5f, 1)).Wide(1400);
        return SdkPieces.Page("DetailedPolicyPanel", heading, out Button back, card).Attach(
            new DetailedPolicyPanel { BackButton = back, Title = title, PolicyIcon = icon, ScrollView = view, SectionTemplate = new(Section) });
    }

    private static Label Section() => new Label("", SdkTheme.Reading) { IsRich = true }.Named("section").Sized(0).Pivoted(Anchor.Top)
        .With(new SizeFitter(), new HyperlinkController());
}
