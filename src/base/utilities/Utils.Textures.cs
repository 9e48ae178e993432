/*
 * Copies, scales, tints and crops textures, and finds the shade of a colour that has a given
 * perceived grey. Drawing through a material uses a temporary render target in DrawThrough, while
 * CropToOpaque scans the pixels one by one. Cropping is the one operation here that may return its
 * source or destroy it.
 */
namespace Base;

public static partial class Utils
{
    private const float ColourTolerance = 0.00001f;

    public static float GreyScale(float r, float g, float b) => (0.72f * g) + (0.21f * r) + (0.07f * b);

    /// <summary>The colour of the same hue whose perceived grey equals the absorbance.</summary>
    public static Colour AdjustForAbsorbance(Colour colour, float absorbance)
    {
        if (IsNear(absorbance, 0) || IsNear(absorbance, 1))
        {
            return Grey(MathF.Round(absorbance));
        }

        if (IsNear(colour.R, colour.G) && IsNear(colour.R, colour.B))
        {
            // The weights in GreyScale add up to 1, so a grey of this level already has the wanted
            // perceived grey and needs no search.
            return Grey(absorbance);
        }

        // Channels of exactly 0 or 1 would not respond to the exponent.
        var source = Colour.FromVector((colour.ToVector() * 0.98f) + new Vector4(0.01f));
        // Bisects for the exponent. A larger one darkens channels below 1, so a grey that is too
        // dark lowers the upper bound: after the first trial at 1, the next is 0.5 if the grey was
        // too dark and 500.5 if too light. After 100 steps the last exponent is used as it is.
        float lower = 0, upper = 1000, exponent = 1;
        for (int i = 0; i < 100; i++)
        {
            (float r, float g, float b, float _) = Raised();
            float grey = GreyScale(r, g, b);
            if (IsNear(grey, absorbance))
            {
                break;
            }

            (lower, upper) = grey < absorbance ? (lower, exponent) : (exponent, upper);
            exponent = (lower + upper) / 2;
        }

        return Raised();

        static bool IsNear(float a, float b) => MathF.Abs(a - b) < ColourTolerance;
        Colour Grey(float level) => new(level, level, level, colour.A);
        Colour Raised() => new(MathF.Pow(source.R, exponent), MathF.Pow(source.G, exponent), MathF.Pow(source.B, exponent), source.A);
    }

    public static Texture CopyTexture(Texture texture)
    {
        var copy = new Texture(texture.Width, texture.Height);
        copy.SetBytes(texture.Bytes);
        return copy;
    }

    public static Texture CreateTextureForColor(Colour colour, int width, int height) =>
        Texture.Solid(colour, width, height, TextureFormat.Rgb);

    public static Texture BlitTextureWithColor(TextureBase texture, Material material) => BlitTextures(texture, material);

    /// <summary>Draws the texture through the material into a new, opaque one.</summary>
    public static Texture BlitTextures(TextureBase texture, Material material) => DrawThrough(texture, material, TextureFormat.Rgb);

    /// <summary>Crops to the pixels that are not wholly transparent and destroys the source, unless they span no area.</summary>
    public static Texture TrimImage(Texture texture) => CropToOpaque(texture, leastSize: 2);

    public static Texture ScaleTexture(Texture texture, int width, int height)
    {
        var scaled = new Texture(width, height, texture.Format);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                // The casts prevent integer division, which would give 0 throughout. For a width
                // of 4 the samples lie at 0, 0.25, 0.5 and 0.75.
                scaled.SetPixel(x, y, texture.SampleBilinear((float)x / width, (float)y / height));
            }
        }

        return scaled;
    }

    internal static Texture DrawThrough(TextureBase texture, Material material, TextureFormat format)
    {
        var target = new RenderTexture(texture.Width, texture.Height);
        Gpu.Blit(texture, target, material);
        Texture result = target.ReadBack(format);
        target.Destroy();
        return result;
    }

    /// <param name="leastSize">Pixels. Content that is narrower or lower than this leaves the source as it is.</param>
    internal static Texture CropToOpaque(Texture texture, int leastSize)
    {
        // The box starts inverted, so a wholly transparent 4 by 4 texture ends with a width and
        // height of -4, falls below leastSize and is returned unchanged. Rows are visited in
        // rising order, so top can simply take y.
        int left = texture.Width, bottom = texture.Height, right = -1, top = -1;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                if (texture.GetPixel(x, y).A > 0)
                {
                    (left, bottom, right, top) = (Math.Min(left, x), Math.Min(bottom, y), Math.Max(right, x), y);
                }
            }
        }

        (int width, int height) = (right - left + 1, top - bottom + 1);
        if (Math.Min(width, height) < leastSize)
        {
            return texture;
        }

        var cropped = new Texture(width, height);
        cropped.SetPixels(texture.GetPixels(left, bottom, width, height));
        // Comes after the pixels are copied out. From here on the caller may use only the returned
        // texture.
        texture.Destroy();
        return cropped;
    }
}
