using System.Diagnostics.CodeAnalysis;
using Farwind.Platform.Graphics;
using PDFtoImage;
using SkiaSharp;

namespace Farwind.Platform.Video;

/// <summary>
/// A PDF document on disk. The reader takes what it needs from the file as it goes, so a page costs its picture and not the whole
/// document. Opening it and drawing a page take a while, so neither belongs on the frame thread.
/// </summary>
[SuppressMessage("Interoperability", "CA1416", Justification = "The reader supports every desktop system.")]
internal sealed class PdfFile
{
    private const float LongestSide = 4096;
    private const int TrailerBytes = 2048;

    private readonly string _path;

    public PdfFile(string path)
    {
        _path = path;
        using FileStream file = Open();

        // The reader would patch up a download that was cut short, and show blank pages.
        Span<byte> trailer = stackalloc byte[(int)Math.Min(TrailerBytes, file.Length)];
        file.Seek(-trailer.Length, SeekOrigin.End);
        file.ReadExactly(trailer);
        if (trailer.IndexOf("%%EOF"u8) < 0)
        {
            throw new InvalidDataException("It is not a PDF file, or its end is missing.");
        }

        file.Position = 0;
        PageShapes = [.. Conversion.GetPageSizes(file, leaveOpen: true).Select(size => size.Height / size.Width)];
        if (PageShapes.Count == 0 || !PageShapes.All(shape => shape > 0 && float.IsFinite(shape)))
        {
            throw new InvalidDataException("It has no readable pages.");
        }
    }

    /// <summary>Each page's height divided by its width.</summary>
    public IReadOnlyList<float> PageShapes { get; }

    public Texture Draw(int page, float pixelWidth)
    {
        Vector2 size = new Vector2(1, PageShapes[page]) * MathF.Min(pixelWidth, LongestSide / MathF.Max(1, PageShapes[page]));
        using FileStream file = Open();
        using SKBitmap bitmap = Conversion.ToImage(file, page, leaveOpen: true, options: new RenderOptions
        {
            Width = Math.Max(1, Maths.RoundToInt(size.X)),
            Height = Math.Max(1, Maths.RoundToInt(size.Y)),
            AntiAliasing = PdfAntiAliasing.All,
            BackgroundColor = SKColors.White,
        });
        return Texture.FromBitmap(bitmap);
    }

    // The viewer may delete the file while a page is being drawn from it.
    private FileStream Open() => new(_path, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
}
