namespace Farwind.Platform.Interface;

/// <summary>The look of an input field or a drop-down.</summary>
/// <param name="Accent">Marks the focus, the caret and the chosen option.</param>
public sealed record FieldStyle(PanelStyle Box, TextStyle Text, Colour Accent)
{
    public static FieldStyle Light { get; } = new(
        new PanelStyle(Colour.White, 24) { Border = new Edging(Colour.Hex(0x8DB4DA), 3) },
        new TextStyle(40, Palette.Ink) { Align = Anchor.Left },
        Palette.Orange);

    public static FieldStyle Night { get; } = new(
        PanelStyle.Well with { Radius = 24, Border = new Edging(Palette.Edge, 3) },
        new TextStyle(40, Palette.Text) { Align = Anchor.Left },
        Palette.Cyan);
}
