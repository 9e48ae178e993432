/*
 * Turns a bitmap into PNG bytes, copied out before Skia's data is freed.
 */
using SkiaSharp;

namespace Farwind.Demo.Content;

public static class Encoders
{
    public static byte[] ToPng(this SKBitmap bitmap)
    {
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }
}
