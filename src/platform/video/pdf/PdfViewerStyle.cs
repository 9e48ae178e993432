using Farwind.Platform.Interface;

namespace Farwind.Platform.Video;

/// <summary>The look of a <see cref="PdfViewer"/>.</summary>
/// <param name="Waiting">The tint of the book shown while the document downloads.</param>
public sealed record PdfViewerStyle(Colour Background, Colour Waiting, TrackStyle ScrollBar)
{
    /// <summary>Greys, for a viewer that is given no look of its own.</summary>
    public static PdfViewerStyle Plain { get; } = new(Colour.Hex(0x333333), Colour.White, TrackStyle.Plain);
}
