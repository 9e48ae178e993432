/*
 * Fixed colours, created once and shared by all code that reads them, so changing a value here
 * changes it everywhere it is used.
 */
namespace Farwind.Platform.Interface;

/// <summary>The house colours, from which each surface's theme is mixed.</summary>
public static class Palette
{
    public static readonly Colour Night = Colour.Hex(0x0B1437);
    public static readonly Colour Panel = Colour.Hex(0x1B2A5E);
    public static readonly Colour Edge = Colour.Hex(0x33478F);
    /// <summary>
    /// The hex digits give red, green and blue in pairs, here 255, 122 and 26.
    /// </summary>
    public static readonly Colour Orange = Colour.Hex(0xFF7A1A);
    public static readonly Colour Cyan = Colour.Hex(0x35D6FF);
    public static readonly Colour Green = Colour.Hex(0x3DDC84);
    public static readonly Colour Yellow = Colour.Hex(0xFFD23F);
    public static readonly Colour Text = Colour.Hex(0xF4F7FF);
    public static readonly Colour SkyTop = Colour.Hex(0xE8F4FF);
    public static readonly Colour SkyBottom = Colour.Hex(0xBFDDF7);
    public static readonly Colour Ink = Colour.Hex(0x16224D);
}
