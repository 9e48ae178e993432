using SkiaSharp;
using Svg.Skia;

namespace Farwind.Platform.Interface;

/// <summary>An SVG drawing with its latest rasterisations.</summary>
internal sealed class VectorImage : IImageSource
{
    private const int MostRasters = 10;
    private const int LongestSide = 4096;

    // A raster also serves sizes somewhat below its own, so that a pulsing picture is not redrawn in every frame.
    private const float Reuse = 1.25f;

    private readonly SKSvg _svg = new();
    private readonly SKPicture _picture;
    private readonly List<SKImage> _rasters = [];

    public VectorImage(string markup) => _picture = _svg.FromSvg(markup) ?? throw new InvalidDataException("The SVG markup draws nothing.");

    public Vector2 Size => new(_picture.CullRect.Width, _picture.CullRect.Height);

    public SKImage? ImageFor(Vector2 pixels)
    {
        Vector2 wanted = Limit(pixels);
        SKImage? best = null;
        bool growing = false;
        foreach (SKImage raster in _rasters)
        {
            Vector2 ratio = new Vector2(raster.Width, raster.Height) / wanted;
            bool serves = Math.Min(ratio.X, ratio.Y) >= 1 && Math.Max(ratio.X, ratio.Y) <= Reuse;
            best = serves && (best is null || raster.Width < best.Width) ? raster : best;
            growing |= Math.Min(ratio.X, ratio.Y) * Reuse >= 1 && Math.Max(ratio.X, ratio.Y) <= Reuse;
        }

        best ??= Rasterise(growing ? Limit(Vector2.Max(wanted, (wanted * Reuse) - Vector2.One)) : wanted);
        _rasters.Remove(best);
        _rasters.Add(best);
        if (_rasters.Count > MostRasters)
        {
            _rasters[0].Dispose();
            _rasters.RemoveAt(0);
        }

        return best;
    }

    public void Paint(SKCanvas canvas, Vector2 size)
    {
        canvas.Scale(size.X / Size.X, size.Y / Size.Y);
        canvas.DrawPicture(_picture);
    }

    private static Vector2 Limit(Vector2 pixels) => Vector2.Clamp(Vector2.Round(pixels), Vector2.One, new Vector2(LongestSide));

    private SKImage Rasterise(Vector2 size)
    {
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Translate(0, size.Y);
        surface.Canvas.Scale(1, -1);
        Paint(surface.Canvas, size);
        return surface.Snapshot();
    }
}
