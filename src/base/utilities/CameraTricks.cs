namespace Base;

/// <summary>Tells what part of a camera's view something covers.</summary>
public static class CameraTricks
{
    /// <summary>The rectangle around the projected corners, where 0 to 1 spans the view.</summary>
    public static Rect BoundsToViewPortBounds(Bounds bounds, Camera camera)
    {
        Vector2[] corners = Array.ConvertAll(Utils.GetBoundsCorners(bounds), corner => camera.WorldToViewport(corner).XY());
        return Rect.Between(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }
}
