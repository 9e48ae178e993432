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

        var texture = new Texture(codec.Info.Width, codec.Info.Height);
        return codec.GetPixels(Layout(texture.Width, texture.Height), texture._pixels) == SKCodecResult.Success ? texture.Flipped() : null;
    }

    /// <summary>Takes over a picture painted with Skia.</summary>
    public static unsafe Texture FromBitmap(SKBitmap bitmap)
    {
        var texture = new Texture(bitmap.Width, bitmap.Height);
        using SKPixmap source = bitmap.PeekPixels();
        fixed (byte* address = texture._pixels)
        {
            source.ReadPixels(Layout(bitmap.Width, bitmap.Height), (nint)address, bitmap.Width * BytesPerPixel);
        }

        return texture.Flipped();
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
        using SKBitmap bitmap = ToBitmap();
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static SKImageInfo Layout(int width, int height) => new(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);

    /// <summary>Turns rows that were written from the top the right way up, in place.</summary>
    private Texture Flipped()
    {
        byte[] spare = new byte[Width * BytesPerPixel];
        for (int row = 0; row < Height / 2; row++)
        {
            Span<byte> lower = _pixels.AsSpan(row * spare.Length, spare.Length);
            Span<byte> upper = _pixels.AsSpan((Height - 1 - row) * spare.Length, spare.Length);
            lower.CopyTo(spare);
            upper.CopyTo(lower);
            spare.CopyTo(upper);
        }

        return this;
    }
}
