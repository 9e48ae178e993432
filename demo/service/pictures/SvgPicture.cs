/*
 * Fills in an embedded SVG's placeholders, scales the drawing to the requested size and returns it
 * as PNG bytes.
 */
using System.Text.RegularExpressions;
using SkiaSharp;
using Svg.Skia;

namespace Farwind.Demo.Service;

/// <summary>Draws a square embedded SVG whose <c>{placeholders}</c> are filled in first.</summary>
internal static partial class SvgPicture
{
    public static byte[] Png(string file, Dictionary<string, string> values, int size, SKColorFilter? filter = null)
    {
        // Each placeholder in the file needs an entry in values, since a missing key throws.
        using var svg = SKSvg.CreateFromSvg(Placeholder().Replace(Embedded.Text(file), match => values[match.Groups[1].Value]));
        using var bitmap = new SKBitmap(size, size);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { ColorFilter = filter };
        canvas.Clear();
        // Width alone sets the scale: a drawing 256 wide doubles for size 512.
        canvas.Scale(size / svg.Picture!.CullRect.Width);
        canvas.DrawPicture(svg.Picture, paint);

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
