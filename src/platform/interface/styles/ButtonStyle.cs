namespace Farwind.Platform.Interface;

/// <summary>The look of a chunky button. Its hover, pressed and disabled looks are derived from it.</summary>
/// <param name="Ink">The colour of the icon or caption.</param>
public sealed record ButtonStyle(PanelStyle Face, Colour Ink)
{
    /// <summary>Orange: the one thing to do next.</summary>
    public static ButtonStyle Action { get; } = Chunky(Colour.Hex(0xFF9A3D), Colour.Hex(0xFF6E0F), Colour.Hex(0xB84A00), Palette.Ink);

    public static ButtonStyle Go { get; } = Chunky(Colour.Hex(0x62EBA0), Colour.Hex(0x2FCF77), Colour.Hex(0x178A4B), Palette.Ink);

    /// <summary>White, for the pale sky.</summary>
    public static ButtonStyle Light { get; } = Chunky(Colour.White, Colour.Hex(0xF2F7FF), Colour.Hex(0x8DB4DA), Palette.Ink);

    /// <summary>Blue, for the night.</summary>
    public static ButtonStyle Night { get; } = Chunky(Colour.Hex(0x3C54A6), Colour.Hex(0x2C3F85), Colour.Hex(0x101A45), Palette.Text);

    /// <summary>The height that a button starts with, and the width of one that has only an icon.</summary>
    public float Height { get; init; } = 104;

    /// <summary>The icon's size as a fraction of the button's shorter side.</summary>
    public float IconScale { get; init; } = 0.6f;

    public float FontSize { get; init; } = 42;

    public Font Font { get; init; } = Font.Black;

    /// <summary>A round button with a gradient face on a lip.</summary>
    public static ButtonStyle Chunky(Colour top, Colour bottom, Colour lip, Colour ink) =>
        new(new PanelStyle(top, PanelStyle.Round) { FillBottom = bottom, Lip = new Edging(lip, 8) }, ink);

    public ButtonStyle WithRadius(float radius) => this with { Face = Face with { Radius = radius } };
}
