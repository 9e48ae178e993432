namespace Farwind.Platform.Interface;

/// <summary>A box, drawn directly: plain or rounded, with a gradient, a border, a lip or a shadow.</summary>
public class Panel : Element
{
    public Panel(PanelStyle style)
        : base("panel") => Style = style;

    /// <summary>A box of one colour, which <see cref="Element.Colour"/> then holds and changes.</summary>
    public Panel(Colour colour, float radius = 0)
        : this(new PanelStyle(Colour.White, radius)) => Colour = colour;

    public PanelStyle Style { get; set; }

    private protected override bool IsSolid => true;

    protected internal override void Draw(Painter painter) => painter.DrawPanel(Rect, Style);
}
