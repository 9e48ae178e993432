/*
 * Converts colours between float channels, hue and saturation, packed hex, bytes and vectors.
 * Blending and multiplying go through Vector4, so alpha is treated like the other channels.
 * Channels are stored as given, and ToBytes is where they are clamped to 0..1.
 */
namespace Farwind.Platform.Geometry;

/// <summary>An sRGB colour with straight alpha, each channel in 0..1.</summary>
public record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);
    public static Colour Black => new(0, 0, 0);
    public static Colour Clear => new(0, 0, 0, 0);

    /// <summary>From 0 to 1 round the colour circle, starting at red. 0 for greys.</summary>
    public readonly float Hue
    {
        get
        {
            float range = Brightest - Darkest;
            // The brightest channel picks the third of the circle, and the other two give the
            // offset within it. Red 1, green 0, blue 0.5 gives -0.5, which wraps to 5.5 sixths,
            // about 0.917.
            float sixths = range == 0 ? 0 : Brightest == R ? (G - B) / range : Brightest == G ? 2 + ((B - R) / range) : 4 + ((R - G) / range);
            return (sixths < 0 ? sixths + 6 : sixths) / 6;
        }
    }

    public readonly float Saturation => Brightest > 0 ? 1 - (Darkest / Brightest) : 0;

    private readonly float Brightest => MathF.Max(R, MathF.Max(G, B));

    private readonly float Darkest => MathF.Min(R, MathF.Min(G, B));

    public static Colour FromHsv(float hue, float saturation, float value)
    {
        return new Colour(Channel(0), Channel(4), Channel(2));

        // Repeat lets hues outside 0..1 wrap round. At hue 1/3, shift 4 reaches 6, wraps to 0 and
        // gives full green, while shifts 0 and 2 give 0.
        float Channel(int shift) => value * Maths.Lerp(1, Maths.Clamp01(MathF.Abs(Maths.Repeat((hue * 6) + shift, 6) - 3) - 1), saturation);
    }

    /// <param name="rgb">As in <c>0xFF7A1A</c>.</param>
    /// <param name="alpha">0..1.</param>
    public static Colour Hex(uint rgb, float alpha = 1) => FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb).WithAlpha(alpha);

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public static Colour FromVector(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    public static Colour Lerp(Colour from, Colour to, float t) => FromVector(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public static Colour operator *(Colour a, Colour b) => FromVector(a.ToVector() * b.ToVector());

    public readonly Colour WithAlpha(float alpha) => this with { A = alpha };

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>
    /// Clamping comes first, because a byte cannot hold results outside 0..255.
    /// </summary>
    private static byte ToByte(float channel) => (byte)MathF.Round(Maths.Clamp01(channel) * 255);
}
