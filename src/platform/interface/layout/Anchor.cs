namespace Farwind.Platform.Interface;

/// <summary>One of the nine notable points of a rectangle: where to pin an element, or how to align content.</summary>
public enum Anchor
{
    BottomLeft,
    Bottom,
    BottomRight,
    Left,
    Centre,
    Right,
    TopLeft,
    Top,
    TopRight,
}

/// <summary>Turns an <see cref="Anchor"/> into numbers.</summary>
public static class AnchorExtensions
{
    /// <summary>The point in fractions of the rectangle, y up.</summary>
    public static Vector2 Point(this Anchor anchor) => new Vector2((int)anchor % 3, (int)anchor / 3) / 2;
}
