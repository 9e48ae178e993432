using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>How artwork meets a rectangle of another shape.</summary>
public enum PictureFit
{
    /// <summary>Whole and undistorted, in the middle.</summary>
    Contain,

    /// <summary>Undistorted, filling the rectangle and cropped to it.</summary>
    Cover,
    Stretch,
}

/// <summary>The direction in which a partly filled picture grows.</summary>
public enum FillDirection
{
    Rightwards,
    Upwards,

    /// <summary>From twelve o'clock.</summary>
    Clockwise,
}

/// <summary>Shows artwork or a texture, starting at its natural size. Without any it draws nothing, but is still hit.</summary>
public class Picture : Element
{
    public Picture(Artwork? artwork = null, PictureFit fit = PictureFit.Contain)
        : base("picture")
    {
        (Artwork, Fit) = (artwork, fit);
        SetNativeSize();
    }

    public Artwork? Artwork { get; set; }

    public TextureBase? Texture
    {
        get => Artwork?.Texture;
        set => Artwork = value;
    }

    public PictureFit Fit { get; set; }

    /// <summary>When set, the artwork is stretched in nine pieces and this border, in its own units, keeps its size.</summary>
    public Insets? Slices { get; set; }

    /// <summary>The part of the artwork to show, in fractions from its bottom left.</summary>
    public Rect Region { get; set; } = new(0, 0, 1, 1);

    public float FillAmount { get; set => field = Maths.Clamp01(value); } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>Shown instead of <see cref="Artwork"/> while a button is in some state.</summary>
    internal Artwork? StateArtwork { get; set; }

    private protected override bool IsSolid => true;

    public void SetNativeSize()
    {
        if (Artwork is not null)
        {
            AnchorMax = AnchorMin;
            Size = Artwork.Size * Region.Size;
        }
    }

    protected internal override void Draw(Painter painter)
    {
        if ((StateArtwork ?? Artwork) is not { } artwork || FillAmount <= 0)
        {
            return;
        }

        (Rect box, Rect region) = (Rect, Region);
        Vector2 scales = Size / (artwork.Size * region.Size);
        if (Slices is null && Fit == PictureFit.Contain)
        {
            box = ShrinkAboutCentre(box, new Vector2(Math.Min(scales.X, scales.Y)) / scales);
        }
        else if (Fit == PictureFit.Cover)
        {
            region = ShrinkAboutCentre(region, scales / Math.Max(scales.X, scales.Y));
        }

        if (FillAmount < 1)
        {
            ClipToFill(painter.Canvas, box);
        }

        if (Slices is { } border)
        {
            painter.DrawSliced(artwork, box, border);
        }
        else
        {
            painter.DrawArtwork(artwork, box, region);
        }
    }

    private static Rect ShrinkAboutCentre(Rect rect, Vector2 factor) => new(rect.Centre - (rect.Size * factor / 2), rect.Size * factor);

    private void ClipToFill(SKCanvas canvas, Rect box)
    {
        if (FillDirection != FillDirection.Clockwise)
        {
            Vector2 size = box.Size * (FillDirection == FillDirection.Rightwards ? new Vector2(FillAmount, 1) : new Vector2(1, FillAmount));
            canvas.ClipRect(SKRect.Create(box.X, box.Y, size.X, size.Y));
            return;
        }

        float reach = box.Size.Length();
        using var wedge = new SKPathBuilder();
        wedge.MoveTo(box.Centre.X, box.Centre.Y);
        wedge.ArcTo(SKRect.Create(box.Centre.X - reach, box.Centre.Y - reach, 2 * reach, 2 * reach), 90, -360 * FillAmount, false);
        using SKPath path = wedge.Detach();
        canvas.ClipPath(path, antialias: true);
    }
}
