namespace Farwind.Platform.Interface;

/// <summary>The look of a chunky button. Its hover, pressed and disabled looks are derived from it.</summary>
/// <param name="Ink">The colour of the icon or caption.</param>
public sealed record ButtonStyle(PanelStyle Face, Colour Ink)
{
    /// <summary>Grey on white, for a control that is given no look of its own.</summary>
    public static ButtonStyle Plain { get; } = Chunky(Colour.White, Colour.Hex(0xE6E6E6), Colour.Hex(0x999999), Colour.Black);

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
