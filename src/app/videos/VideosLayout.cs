using static Farwind.App.ShellPieces;

namespace Farwind.App;

/// <summary>The video tab: an open-air cinema on Mars.</summary>
internal static class VideosLayout
{
    /// <param name="requester">Belongs, with its carousel, on an object that stays active while the page is hidden.</param>
    public static Element Build(out VideoRequester requester)
    {
        var page = new Element("videos page")
        {
            Backdrop("mars-night"),
            Figure("ringed-planet", 190).Pin(Anchor.TopRight, 420, 64).Turned(-8),
            Drifting("lander", 170).Pin(Anchor.TopRight, 140, 36).Turned(12),
            Figure("crystals", 100).Pin(Anchor.BottomLeft, 760, 166),
            Figure("crystals", 80).Pin(Anchor.BottomRight, 290, 166),
            Header(Icons.Video, Palette.Cyan, "videos", "Videos"),
            CarouselCard.Strip("videos", VideoCard.CardWidth, out HorizontalCarousel carousel),
        };
        requester = new VideoRequester { CardTemplate = new(() => new VideoCard()), Carousel = carousel };
        return page.Fill();
    }
}
