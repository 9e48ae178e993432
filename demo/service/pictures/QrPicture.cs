/*
 * Encodes a text as a QR code with ZXing and copies its pixels into a Skia bitmap to get a PNG.
 */
using System.Runtime.InteropServices;
using SkiaSharp;
using ZXing;
using ZXing.Rendering;

namespace Farwind.Demo.Service;

public static class QrPicture
{
    /// <summary>A black QR code on white, about 400 pixels square.</summary>
    public static byte[] Png(string text)
    {
        var writer = new BarcodeWriterPixelData { Format = BarcodeFormat.QR_CODE, Options = { Width = 400, Height = 400, Margin = 4 } };
        PixelData code = writer.Write(text);
        using var bitmap = new SKBitmap(code.Width, code.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        // One block copy suffices because both sides use four bytes per pixel in BGRA order,
        // without row padding.
        Marshal.Copy(code.Pixels, 0, bitmap.GetPixels(), code.Pixels.Length);

        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }
}
