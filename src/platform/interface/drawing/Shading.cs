namespace Farwind.Platform.Interface;

/// <summary>How an element's colour, with its tint and its control's state, becomes the colour that is drawn.</summary>
internal static class Shading
{
    /// <summary>How far a disabled control goes towards grey.</summary>
    public const float Greying = 0.9f;

    public static readonly Vector3 Luminance = new(0.2126f, 0.7152f, 0.0722f);

    public static (byte R, byte G, byte B, byte A) Apply(Colour colour, Colour tint, float brightness, float dullness)
    {
        Colour tinted = colour * tint;
        var rgb = new Vector3(tinted.R, tinted.G, tinted.B);
        rgb = Vector3.Lerp(rgb, new Vector3(Vector3.Dot(rgb, Luminance)), dullness * Greying) * brightness;
        return new Colour(rgb.X, rgb.Y, rgb.Z, tinted.A).ToBytes();
    }
}
