namespace Farwind.Platform.Interface;

/// <summary>A button drawn as a panel, which sinks onto its lip when pressed. Its children ride on it, as on a card.</summary>
public class PanelButton(string name, PanelStyle face, Action? clicked = null) : Button(name, clicked)
{
    /// <summary>It is multiplied by <see cref="Element.Colour"/>.</summary>
    public PanelStyle Face { get; set; } = face;

    private protected override float Swell => Face.Lip.Width > 0 ? Math.Max(0, base.Swell) : base.Swell;

    private protected override float Sink => Face.Lip.Width * 0.75f * PressAmount;

    protected internal override void Draw(Painter painter) => painter.DrawPanel(Rect, Face, Flourish.Sink);
}
