using static Farwind.App.ShellPieces;

namespace Farwind.App;

/// <summary>The instructions tab: a showroom on the Moon.</summary>
internal static class InstructionsLayout
{
    /// <summary>Keeps the pages of a booklet clear of the back button, on both sides so that they stay centred.</summary>
    private const float BookletInset = 128;

    /// <param name="requester">Belongs, with its carousel, on an object that stays active while the page is hidden.</param>
    public static Element Build(out MevraRequester requester)
    {
        var page = new Element("instructions page")
        {
            Backdrop("moon-night"),
            Figure("earth", 160).Pin(Anchor.TopRight, 88, 8).Turned(12),
            Drifting("station", 150, reach: 8).Pin(Anchor.TopRight, 320, 60).Turned(-10),
            Header(Icons.Brick, Palette.Yellow, "buildingInstructions", "Building instructions"),
            CarouselCard.Strip("products", ProductCard.CardWidth, out HorizontalCarousel carousel),
            new PdfViewer(style: ShellTheme.Booklet).Fill(left: BookletInset, right: BookletInset).Inactive().As(out PdfViewer viewer),

            // It takes the place of the header's icon.
            new IconButton("instructions back", Icons.Back, style: ShellTheme.Action)
                .Sized(120).Pin(Anchor.TopLeft, ShellTheme.Margin - 4, ShellTheme.Margin - 6).Inactive().As(out IconButton back),
        };
        // Escape goes where the arrow goes, not home.
        back.Add(new BackKey(back, isDialog: false));

        // It takes the presses on the margins too, or they would reach the cards that lie beneath it.
        Panel surround = new Panel(Palette.Night).Named("booklet surround").Fill(-BookletInset, 0, -BookletInset, 0);
        viewer.Add(surround);
        surround.SiblingIndex = 0;
        requester = new MevraRequester
        {
            CardTemplate = new(() => new ProductCard()),
            horizontalCarousel = carousel,
            pdfViewer = viewer,
            backButton = back,
        };
        return page.Fill();
    }
}
