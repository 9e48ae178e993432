using System.Diagnostics.CodeAnalysis;
using Farwind.Platform.Graphics;
using PDFtoImage;
using SkiaSharp;

namespace Farwind.Platform.Video;

/// <summary>A PDF document in memory. Opening it and drawing a page take a while, so neither belongs on the frame thread.</summary>
[SuppressMessage("Interoperability", "CA1416", Justification = "The reader supports every desktop system.")]
internal sealed class PdfFile
{
    private const float LongestSide = 4096;
    private const int TrailerBytes = 2048;

    private readonly byte[] _bytes;

    public PdfFile(byte[] bytes)
    {
        // The reader would patch up a download that was cut short, and show blank pages.
        if (bytes.AsSpan(Math.Max(0, bytes.Length - TrailerBytes)).IndexOf("%%EOF"u8) < 0)
        {
            throw new InvalidDataException("It is not a PDF file, or its end is missing.");
        }

        _bytes = bytes;
        PageShapes = [.. Conversion.GetPageSizes(bytes).Select(size => size.Height / size.Width)];
        if (PageShapes.Count == 0 || !PageShapes.All(shape => shape > 0 && float.IsFinite(shape)))
        {
            throw new InvalidDataException("It has no readable pages.");
        }
    }

    /// <summary>Each page's height divided by its width.</summary>
    public IReadOnlyList<float> PageShapes { get; }

    public Texture Draw(int page, float pixelWidth)
    {
        var size = new Vector2(1, PageShapes[page]) * MathF.Min(pixelWidth, LongestSide / MathF.Max(1, PageShapes[page]));
        using SKBitmap bitmap = Conversion.ToImage(_bytes, page, options: new RenderOptions
        {
            Width = Math.Max(1, Maths.RoundToInt(size.X)),
            Height = Math.Max(1, Maths.RoundToInt(size.Y)),
            AntiAliasing = PdfAntiAliasing.All,
            BackgroundColor = SKColors.White,
        });
        return Texture.FromBitmap(bitmap);
    }
}
