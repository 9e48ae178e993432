/*
 * Keeps a picture as one array of RGBA bytes, which single-pixel calls reach through an index and
 * whole-picture calls replace or overwrite at once. Coordinates pass through Wrapped before they
 * become an index, so reads and writes outside the picture land on a real pixel. For the Rgb
 * format, Write forces alpha pixel by pixel, while bulk changes rely on Changed to do it
 * afterwards. Both routes raise Version, by which holders of derived data notice new content.
 */
namespace Farwind.Platform.Graphics;

/// <summary>A picture in memory: four bytes a pixel (straight alpha), bottom row first. Changes reach the device by themselves.</summary>
public sealed partial class Texture : TextureBase
{
    private const int BytesPerPixel = 4;

    /// <summary>
    /// Its length stays Width * Height * 4; Resize swaps in another array, so a span taken earlier
    /// through Bytes keeps showing the old one.
    /// </summary>
    private byte[] _pixels;

    /// <summary>Makes a black picture, transparent if its format allows.</summary>
    public Texture(int width, int height, TextureFormat format = TextureFormat.Rgba)
        : base(width, height)
    {
        Format = format;
        // Without checked, 32768 x 16384 x 4 = 2^31 would wrap to a negative number; here it
        // throws OverflowException.
        _pixels = new byte[checked(width * height * BytesPerPixel)];
        Changed();
    }

    public static Texture White { get; } = Solid(new Colour(1, 1, 1, 1));

    public static Texture Clear { get; } = Solid(new Colour(0, 0, 0, 0));

    /// <summary>The normal map of a flat surface.</summary>
    public static Texture FlatNormal { get; } = Solid(new Colour(0.5f, 0.5f, 1, 1));

    public TextureFormat Format { get; }

    /// <summary>Whether the device keeps smaller versions, so that the picture stays calm when drawn small.</summary>
    public bool Mipmaps { get; set; }

    public ReadOnlySpan<byte> Bytes => _pixels;

    public static Texture Solid(Colour colour, int width = 1, int height = 1, TextureFormat format = TextureFormat.Rgba)
    {
        var texture = new Texture(width, height, format);
        texture.SetPixels(Enumerable.Repeat(colour, width * height).ToArray());
        return texture;
    }

    /// <summary>Coordinates outside the picture follow <see cref="TextureBase.Wrap"/>.</summary>
    public Colour GetPixel(int x, int y) => Read((Wrapped(y, Height) * Width) + Wrapped(x, Width));

    /// <summary>Samples between pixel centres at coordinates from 0 to 1.</summary>
    public Colour SampleBilinear(float u, float v)
    {
        // Pixel centres lie at half steps: with Width 4, u = 0.5 gives x = 1.5, an even mix of
        // pixels 1 and 2.
        float x = (u * Width) - 0.5f, y = (v * Height) - 0.5f;
        // Floor matters below zero: u = 0 gives x = -0.5 and left = -1, where a bare cast would
        // give 0 and a negative weight. Wrap then picks the neighbour.
        int left = (int)MathF.Floor(x), bottom = (int)MathF.Floor(y);
        var lower = Colour.Lerp(GetPixel(left, bottom), GetPixel(left + 1, bottom), x - left);
        var upper = Colour.Lerp(GetPixel(left, bottom + 1), GetPixel(left + 1, bottom + 1), x - left);
        return Colour.Lerp(lower, upper, y - bottom);
    }

    public void SetPixel(int x, int y, Colour colour)
    {
        Write((Wrapped(y, Height) * Width) + Wrapped(x, Width), colour);
        Version++;
    }

    public Colour[] GetPixels() => GetPixels(0, 0, Width, Height);

    public Colour[] GetPixels(int x, int y, int width, int height)
    {
        var block = new Colour[width * height];
        for (int i = 0; i < block.Length; i++)
        {
            block[i] = GetPixel(x + (i % width), y + (i / width));
        }

        return block;
    }

    public void SetPixels(ReadOnlySpan<Colour> colours)
    {
        // Checked before the first write, so a wrong length leaves the picture untouched.
        ArgumentOutOfRangeException.ThrowIfNotEqual(colours.Length, Width * Height, nameof(colours));
        for (int i = 0; i < colours.Length; i++)
        {
            Write(i, colours[i]);
        }

        Version++;
    }

    /// <summary>Replaces every pixel from RGBA bytes. Video and camera frames usually come top row first.</summary>
    public void SetBytes(ReadOnlySpan<byte> rgba, bool topRowFirst = false)
    {
        ArgumentOutOfRangeException.ThrowIfNotEqual(rgba.Length, _pixels.Length, nameof(rgba));
        CopyRows(rgba, _pixels, topRowFirst);
        Changed();
    }

    /// <summary>Takes a new size and becomes blank.</summary>
    public void Resize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Allocated before the size is assigned, so a failure here leaves the old picture and its
        // size in step.
        _pixels = new byte[checked(width * height * BytesPerPixel)];
        (Width, Height) = (width, height);
        Changed();
    }

    public Texture Copy()
    {
        var copy = new Texture(Width, Height, Format) { Name = Name, Filter = Filter, Wrap = Wrap, Mipmaps = Mipmaps };
        // Copies the bytes into the new texture's own array, so later edits to either don't show
        // in the other.
        copy.SetBytes(_pixels);
        return copy;
    }

    /// <summary>
    /// In C# -1 % 4 is -1, so size is added and the remainder taken again, giving 3; clamping gives
    /// 0.
    /// </summary>
    private int Wrapped(int value, int size) => Wrap == TextureWrap.Repeat ? ((value % size) + size) % size : Math.Clamp(value, 0, size - 1);

    private Colour Read(int index)
    {
        Span<byte> pixel = _pixels.AsSpan(index * BytesPerPixel, BytesPerPixel);
        return Colour.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
    }

    private void Write(int index, Colour colour)
    {
        Span<byte> pixel = _pixels.AsSpan(index * BytesPerPixel, BytesPerPixel);
        (pixel[0], pixel[1], pixel[2], pixel[3]) = (Format == TextureFormat.Rgb ? colour.WithAlpha(1) : colour).ToBytes();
    }

    private void CopyRows(ReadOnlySpan<byte> from, Span<byte> to, bool flip)
    {
        int stride = Width * BytesPerPixel;
        for (int row = 0; row < Height; row++)
        {
            from.Slice(row * stride, stride).CopyTo(to[((flip ? Height - 1 - row : row) * stride)..]);
        }
    }

    private void Changed()
    {
        if (Format == TextureFormat.Rgb)
        {
            // Alpha is the fourth byte of each pixel, at offsets 3, 7, 11 and so on.
            for (int alpha = 3; alpha < _pixels.Length; alpha += BytesPerPixel)
            {
                _pixels[alpha] = byte.MaxValue;
            }
        }

        Version++;
    }
}
