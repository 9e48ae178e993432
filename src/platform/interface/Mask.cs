namespace Farwind.Platform.Interface;

/// <summary>Clips the drawing and the hit area of an element's children to its rectangle.</summary>
/// <param name="radius">Of the corners; <see cref="PanelStyle.Round"/> gives a circle or a pill.</param>
public sealed class Mask(float radius = 0) : Component
{
    public float Radius { get; set; } = radius;

    internal bool Contains(Rect rect, Vector2 point)
    {
        float corner = PanelStyle.CornerOf(rect, Radius);
        Vector2 beyondCore = Vector2.Abs(point - rect.Centre) - (rect.Size / 2) + new Vector2(corner);
        return Vector2.Max(beyondCore, Vector2.Zero).Length() <= corner;
    }
}
