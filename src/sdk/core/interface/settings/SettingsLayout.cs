/*
 * Builds the settings window as one element tree, from the inside out. The policy list takes the
 * language and document panels as arguments, and the settings page takes the policy list, which
 * fixes the order in Window. Each builder returns a panel component whose Owner is its page. The
 * finished window is inactive until SettingsWindow opens it.
 */
namespace Corvel;

/// <summary>The template of the settings window, with its own panel and the language list.</summary>
internal static class SettingsLayout
{
    /// <summary>
    /// Shared by the switch cards and the buttons below them, so both rows come to 2 × 560 + 48 =
    /// 1168 wide and their columns line up.
    /// </summary>
    private const float ButtonWidth = 560;

    public static SettingsWindow Window()
    {
        LanguageSelectionPanel languages = Languages();
        DetailedPolicyPanel document = PolicyLayout.Document();
        PolicyPanel policies = PolicyLayout.List(document, languages);
        SettingsPanel settings = Settings(policies);
        // The pages are siblings, and a later one is drawn over an earlier one, so each page comes
        // after the one it is opened from. The window component gets just the two panels it opens
        // itself; the others are reached through the policy panel.
        return new Element("SettingsWindow") { settings.Owner, policies.Owner, document.Owner, languages.Owner }.Fill().Inactive()
            .Attach(new SettingsWindow { SettingsPanel = settings, PolicyPanel = policies });
    }

    private static SettingsPanel Settings(PolicyPanel policies)
    {
        var content = new Column(gap: 64)
        {
            new Row(gap: 48)
            {
                SwitchCard(SdkArt.Sound, "UI/Sound", new CustomToggle("sound").As(out CustomToggle sound)),
                SwitchCard(SdkArt.Music, "UI/Music", new CustomToggle("music").As(out CustomToggle music)),
            },
            new Row(gap: 48)
            {
                SdkPieces.Button("grown-ups", "UI/For grown-ups", SdkTheme.Primary, Icons.Lock).Sized(ButtonWidth, 120).As(out TextButton grownUps),
                SdkPieces.Button("log out", "UI/Log out", SdkTheme.Secondary, Icons.Exit).Sized(ButtonWidth, 120).As(out TextButton logout),
            },
        };
        return SdkPieces.Page("SettingsPanel", SdkPieces.Title("UI/Settings"), out Button back, content.At(0, 16)).Attach(new SettingsPanel
        {
            PolicyPanel = policies,
            BackButton = back,
            SoundToggle = sound,
            MusicToggle = music,
            ForGrownUpsButton = SdkPieces.WithFocusRing(grownUps),
            LogoutButton = logout,
        });
    }

    private static Panel SwitchCard(Artwork picture, string term, CustomToggle toggle) => new Panel(SdkTheme.Card)
    {
        new Column(gap: 32) { new Picture(picture).Sized(308, 240), SdkPieces.Text(term, SdkTheme.Heading), toggle },
    }.Sized(ButtonWidth, 568);

    private static LanguageSelectionPanel Languages()
    {
        // Three cells, two gaps and the padding on both sides need 3 × 544 + 2 × 24 + 2 × 32 =
        // 1744, which fits the card's width of 1800.
        var rows = new Grid(columns: 3, cell: new Vector2(544, 104), gap: 24, padding: 32);
        // The row template below captures the scroll bar, so all the language rows work with the
        // same one.
        Panel card = SdkPieces.ScrollCard(rows, out ScrollView view, out ScrollBar bar).Between(new Vector2(0.5f, 0), new Vector2(0.5f, 1)).Wide(1800);
        return SdkPieces.Page("LanguageSelectionPanel", SdkPieces.Title("UI/Language"), out Button back, card).Attach(new LanguageSelectionPanel
        {
            BackButton = back,
            ScrollView = view,
            LanguageItemElementTemplate = new(() => new LanguageItemElement { new OnSelectNavigation(bar) }),
        });
    }
}
