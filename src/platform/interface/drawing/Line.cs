namespace Farwind.Platform.Interface;

/// <summary>A straight line with round ends between two points of the element's own space.</summary>
public sealed class Line : Element
{
    public Line(Vector2 from, Vector2 to, float thickness, Colour colour)
        : base("line") => (From, To, Thickness, Colour) = (from, to, thickness, colour);

    public Vector2 From { get; set; }

    public Vector2 To { get; set; }

    public float Thickness { get; set; }

    protected internal override void Draw(Painter painter) => painter.DrawLine(From, To, Thickness, Colour.White);
}
