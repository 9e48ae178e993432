using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>A type family in one weight. Characters that it lacks come from other fonts of the system.</summary>
public sealed record Font(string Family, int Weight = 400, bool Italic = false)
{
    public static Font Regular { get; } = new("Lato");

    public static Font Bold { get; } = new("Lato", 700);

    public static Font Black { get; } = new("Lato", 900);

    internal SKFontStyle Style => new(Weight, (int)SKFontStyleWidth.Normal, Italic ? SKFontStyleSlant.Italic : SKFontStyleSlant.Upright);
}
