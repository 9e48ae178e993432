/*
 * Builds the panel's element tree and the component that runs it. Elements that change or are
 * tapped are caught in out variables on the way and handed to the component. The root is returned
 * inactive, so a caller has to activate it to show the panel.
 */
using static MEVRA.InstructionsTheme;

namespace MEVRA;

/// <summary>The information panel: a card on the theme's background, over the whole screen.</summary>
internal static class InformationPanelLayout
{
    public static Element Build(out InformationPanel information)
    {
        var panel = new Canvas("information", Order.Information)
        {
            new Panel(Sky).Fill(),
            new Picture(fit: PictureFit.Cover).Fill().As(out Picture background),
            new Panel(Card)
            {
                new Picture("art/space/rocket").Sized(280, 440).Pin(Anchor.Left, 64).Pivoted(Anchor.Centre).Turned(-12),
                new Column(gap: 32, stretch: true)
                {
                    Line(Icons.Brick, new Label("", Heading).Named("identification").As(out Label identification)),
                    Line(Icons.Info, new Label("", Heading).Named("version").As(out Label version)),
                }.Fill(left: 392, right: 64),
            }.Sized(1280, 560),
            new IconButton("information back", Icons.Back, style: PlainButton).Pin(Anchor.TopLeft, Margin, Margin).As(out IconButton back),
        };
        // Both labels start empty: the component writes the version once, when created, and the
        // identification at each enabling. It also gives the background its artwork then.
        information = new InformationPanel
        {
            choosePathBackground = ScreenLinks.ChoosePathBackground,
            informationPanelBackground = background,
            skuText = identification,
            versionText = version,
            backButton = back,
        };
        return panel.Inactive().With(information);
    }

    /// <summary>
    /// The icon spans 32 to 104 from the left edge, so text starting at 136 leaves a gap of 32, the
    /// same as the outer margins.
    /// </summary>
    private static Panel Line(Artwork icon, Label text) => new Panel(Palette.SkyTop, Radius)
    {
        new Picture(icon).Tinted(Ink).Sized(72).Pin(Anchor.Left, 32),
        text.Aligned(Anchor.Left).Fill(left: 136, right: 32).Fitted(),
    }.High(144);
}
