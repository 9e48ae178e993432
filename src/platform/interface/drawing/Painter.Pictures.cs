/*
 * Draws artwork whole, in part or in nine slices. Both public methods skip rectangles out of view
 * and hand their pieces to DrawPart, which asks the source for an image suited to the size on
 * screen and draws it with the painter's current tint, brightness and dullness. The paint is
 * shared, so DrawPart sets its filter and colour anew for each piece.
 */
using SkiaSharp;

namespace Farwind.Platform.Interface;

public sealed partial class Painter
{
    private readonly SKPaint _picture = new();
    private readonly Dictionary<(Vector3 Tint, float Dullness), SKColorFilter> _filters = [];

    /// <summary>Stretches artwork over a rectangle.</summary>
    /// <param name="region">The part to show, in fractions from the bottom left; all of it by default.</param>
    public void DrawArtwork(Artwork artwork, Rect rect, Rect? region = null)
    {
        Rect part = region ?? new Rect(0, 0, 1, 1);
        if (IsInView(rect) && part.Width > 0 && part.Height > 0)
        {
            // Dividing by the part gives the size of the whole artwork: half of it shown over 200
            // pixels asks for an image 400 wide.
            DrawPart(artwork, rect, part, rect.Size * PixelScale / part.Size);
        }
    }

    /// <summary>Draws artwork in nine pieces, so that its corners keep their size.</summary>
    /// <param name="border">In the artwork's own units.</param>
    public void DrawSliced(Artwork artwork, Rect rect, Insets border)
    {
        if (!IsInView(rect))
        {
            return;
        }

        // Borders too big for the rectangle shrink together: 20 + 20 in a width of 30 gives 0.75,
        // so 15 each. The fractions below use the full borders, so corners are squeezed, not
        // cropped.
        float shrink = Math.Min(1, Math.Min(rect.Width / border.Horizontal, rect.Height / border.Vertical));
        ReadOnlySpan<float> x = [rect.X, rect.X + (border.Left * shrink), rect.Right - (border.Right * shrink), rect.Right];
        ReadOnlySpan<float> y = [rect.Y, rect.Y + (border.Bottom * shrink), rect.Top - (border.Top * shrink), rect.Top];
        ReadOnlySpan<float> u = [0, border.Left / artwork.Size.X, 1 - (border.Right / artwork.Size.X), 1];
        ReadOnlySpan<float> v = [0, border.Bottom / artwork.Size.Y, 1 - (border.Top / artwork.Size.Y), 1];
        // Pieces go row by row from the bottom left: piece 5 is row 1, column 2.
        for (int piece = 0; piece < 9; piece++)
        {
            (int row, int column) = Math.DivRem(piece, 3);
            DrawPart(
                artwork,
                Rect.Between(new Vector2(x[column], y[row]), new Vector2(x[column + 1], y[row + 1])),
                Rect.Between(new Vector2(u[column], v[row]), new Vector2(u[column + 1], v[row + 1])),
                artwork.Size * PixelScale);
        }
    }

    private static SKColorFilter CreateFilter((Vector3 Tint, float Dullness) key)
    {
        float[] matrix = new float[20];
        float grey = key.Dullness * Greying;
        for (int cell = 0; cell < 9; cell++)
        {
            (int row, int column) = Math.DivRem(cell, 3);
            // Tint scales the input channel, so the tinted colour is what gets mixed with its own
            // grey.
            matrix[(row * 5) + column] = ((row == column ? 1 - grey : 0) + (grey * s_luminance[column])) * key.Tint[column];
        }

        // Row 3, column 3 passes alpha through unchanged.
        matrix[18] = 1;
        return SKColorFilter.CreateColorMatrix(matrix);
    }

    /// <param name="pixels">The size on screen that the whole artwork would have.</param>
    private void DrawPart(Artwork artwork, Rect rect, Rect part, Vector2 pixels)
    {
        if (artwork.Source.ImageFor(pixels) is not { } image)
        {
            return;
        }

        Vector3 tint = new Vector3(_tint.R, _tint.G, _tint.B) * _brightness;
        _picture.ColorFilter = tint == Vector3.One && _dullness == 0 ? null : Cached(_filters, (tint, _dullness), CreateFilter);
        // Opacity goes in the paint, not the filter's key, so a fade reuses one cached filter.
        _picture.Color = SKColors.White.WithAlpha(_tint.ToBytes().A);
        var size = new Vector2(image.Width, image.Height);
        // The image may differ in size from the pixels asked for, so the part is scaled by its
        // actual size.
        Canvas.DrawImage(image, ToSkia(new Rect(part.Min * size, part.Size * size)), ToSkia(rect), artwork.Source.SamplingFor(pixels), _picture);
    }
}
