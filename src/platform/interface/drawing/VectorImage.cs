using SkiaSharp;
using Svg.Skia;

namespace Farwind.Platform.Interface;

/// <summary>An SVG drawing with its latest rasterisations.</summary>
internal sealed class VectorImage : IImageSource
{
    private const int MostRasters = 10;
    private const int LongestSide = 4096;
    private const int BandPixels = 128 * 1024;

    // A raster also serves sizes somewhat below its own, so that a pulsing picture is not redrawn in every frame.
    private const float Reuse = 1.25f;

    // Drawings are also read ahead on other threads, and the library's readers share static tables.
    private static readonly Lock s_reading = new();

    private readonly SKSvg _svg = new();
    private readonly SKPicture _picture;
    private readonly List<SKImage> _rasters = [];
    private Task<SKImage>? _prepared;

    public VectorImage(string markup)
    {
        lock (s_reading)
        {
            _picture = _svg.FromSvg(markup) ?? throw new InvalidDataException("The SVG markup draws nothing.");
        }
    }

    public Vector2 Size => new(_picture.CullRect.Width, _picture.CullRect.Height);

    /// <summary>Starts on the first raster in the background.</summary>
    public void Prepare(Vector2 pixels)
    {
        if (_rasters.Count == 0)
        {
            _prepared ??= Task.Run(() => Rasterise(Limit(pixels), threads: 2));
        }
    }

    public SKImage? ImageFor(Vector2 pixels)
    {
        if (_prepared is not null)
        {
            // The drawing is needed now. It was started as soon as its size was known, so this seldom waits.
#pragma warning disable RS0030
            _rasters.Add(_prepared.Result);
#pragma warning restore RS0030
            _prepared = null;
        }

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

    /// <summary>A large drawing is shared out between the cores, in bands.</summary>
    private SKImage Rasterise(Vector2 size, int threads = -1)
    {
        using var bitmap = new SKBitmap((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        int rows = Math.Max(1, BandPixels / bitmap.Width);
        Parallel.For(0, (bitmap.Height + rows - 1) / rows, new ParallelOptions { MaxDegreeOfParallelism = threads }, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(SKRect.Create(0, band * rows, size.X, rows));
            canvas.Clear();
            canvas.Translate(0, size.Y);
            canvas.Scale(1, -1);
            Paint(canvas, size);
        });
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
