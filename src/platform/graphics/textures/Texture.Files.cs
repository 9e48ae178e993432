using SkiaSharp;

namespace Farwind.Platform.Graphics;

public sealed partial class Texture
{
    /// <summary>A small file can claim an enormous size; larger pictures are refused before anything is allocated.</summary>
    private const long MaxDecodedPixels = 8192 * 8192;

    /// <summary>Reads a PNG or JPEG file's bytes; null when they are not a whole picture.</summary>
    public static Texture? Decode(ReadOnlySpan<byte> file)
    {
        if (file.IsEmpty)
        {
            return null;
        }

        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null || (long)codec.Info.Width * codec.Info.Height > MaxDecodedPixels)
        {
            return null;
        }

        using var bitmap = new SKBitmap(Layout(codec.Info.Width, codec.Info.Height));
        return codec.GetPixels(bitmap.Info, bitmap.GetPixels()) == SKCodecResult.Success ? FromBitmap(bitmap) : null;
    }

    /// <summary>Takes over a picture painted with Skia.</summary>
    public static unsafe Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        var converted = new byte[texture._pixels.Length];
        using var source = bitmap.PeekPixels();
        fixed (byte* address = converted)
        {
            source.ReadPixels(Layout(bitmap.Width, bitmap.Height), (nint)address, bitmap.Width * BytesPerPixel);
        }

        texture.SetBytes(converted, topRowFirst: true);
        return texture;
    }

    /// <summary>Paints a new texture on a transparent Skia canvas, whose origin is top-left.</summary>
    public static Texture Paint(int width, int height, Action<SKCanvas> paint)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        paint(canvas);
        return FromBitmap(bitmap);
    }

    /// <summary>An upright copy for Skia, which the caller disposes.</summary>
    public SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Layout(Width, Height));
        CopyRows(_pixels, bitmap.GetPixelSpan(), flip: true);
        return bitmap;
    }

    public byte[] EncodePng()
    {
        using var bitmap = ToBitmap();
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
