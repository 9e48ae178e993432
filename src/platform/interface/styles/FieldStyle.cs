namespace Farwind.Platform.Interface;

/// <summary>The look of an input field or a drop-down.</summary>
/// <param name="Accent">Marks the focus, the caret and the chosen option.</param>
public sealed record FieldStyle(PanelStyle Box, TextStyle Text, Colour Accent)
{
    /// <summary>Black on white, for a field that is given no look of its own.</summary>
    public static FieldStyle Plain { get; } = new(
        new PanelStyle(Colour.White, 24) { Border = new Edging(Colour.Hex(0x999999), 3) },
        new TextStyle(40, Colour.Black) { Align = Anchor.Left },
        Colour.Black);
}
