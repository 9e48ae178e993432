namespace Farwind.Look;

/// <summary>The house colours, from which each surface's theme is mixed.</summary>
public static class Palette
{
    public static readonly Colour Night = Colour.Hex(0x0B1437);
    public static readonly Colour Panel = Colour.Hex(0x1B2A5E);
    public static readonly Colour Edge = Colour.Hex(0x33478F);
    public static readonly Colour Orange = Colour.Hex(0xFF7A1A);
    public static readonly Colour Cyan = Colour.Hex(0x35D6FF);
    public static readonly Colour Green = Colour.Hex(0x3DDC84);
    public static readonly Colour Yellow = Colour.Hex(0xFFD23F);
    public static readonly Colour Text = Colour.Hex(0xF4F7FF);
    public static readonly Colour SkyTop = Colour.Hex(0xE8F4FF);
    public static readonly Colour SkyBottom = Colour.Hex(0xBFDDF7);
    public static readonly Colour Ink = Colour.Hex(0x16224D);

    /// <summary>The hollows of the night: wells, and the floor under the tab bar.</summary>
    public static readonly Colour Deep = Colour.Hex(0x070D2B);

    /// <summary>The top of a console panel, which fades to <see cref="Panel"/>.</summary>
    public static readonly Colour Console = Colour.Hex(0x233572);

    /// <summary>The lip under a console panel.</summary>
    public static readonly Colour ConsoleLip = Colour.Hex(0x060B24);

    /// <summary>The lip under white things on the pale sky, and their outline.</summary>
    public static readonly Colour SkyLip = Colour.Hex(0x8DB4DA);

    public static readonly Colour Pink = Colour.Hex(0xFF5C8A);

    // The faces of the chunky buttons, top and bottom, and the lips under them.
    public static readonly Colour OrangeTop = Colour.Hex(0xFF9A3D);
    public static readonly Colour OrangeBottom = Colour.Hex(0xFF6E0F);
    public static readonly Colour OrangeLip = Colour.Hex(0xB84A00);
    public static readonly Colour GreenTop = Colour.Hex(0x62EBA0);
    public static readonly Colour GreenBottom = Colour.Hex(0x2FCF77);
    public static readonly Colour GreenLip = Colour.Hex(0x178A4B);
    public static readonly Colour WhiteBottom = Colour.Hex(0xF2F7FF);
    public static readonly Colour BlueTop = Colour.Hex(0x3C54A6);
    public static readonly Colour BlueBottom = Colour.Hex(0x2C3F85);
    public static readonly Colour BlueLip = Colour.Hex(0x101A45);

    /// <summary>The lip of a white knob on a night track.</summary>
    public static readonly Colour KnobLip = Colour.Hex(0x8393C9);
}
