namespace Farwind.Platform.Graphics;

public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);

/// <summary>A box that turns and scales with its object, for rays to hit.</summary>
public sealed class BoxCollider : Component
{
    private static readonly List<BoxCollider> s_running = [];

    public Vector3 Centre { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The axis-aligned box around it in the world.</summary>
    public Bounds Bounds => new Bounds(Centre, Size).Transformed(Owner.WorldMatrix);

    /// <summary>The nearest running collider on one of the mask's layers that the ray enters.</summary>
    public static RayHit? Cast(Ray ray, int layerMask = Layers.AllMask, float maxDistance = float.PositiveInfinity)
    {
        RayHit? nearest = null;
        foreach (BoxCollider collider in s_running)
        {
            if ((layerMask & (1 << collider.Owner.Layer)) != 0 && collider.Intersect(ray) is { } distance && distance <= maxDistance)
            {
                nearest = new RayHit(collider, ray.At(distance), distance);
                maxDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>How far along the ray it enters the box; null if it misses or starts inside.</summary>
    public float? Intersect(Ray ray)
    {
        if (!Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal))
        {
            return null;
        }

        Vector3 origin = Vector3.Transform(ray.Origin, toLocal) - Centre, direction = Vector3.TransformNormal(ray.Direction, toLocal);
        Vector3 low = ((-Size / 2) - origin) / direction, high = ((Size / 2) - origin) / direction;
        Vector3 enter = Vector3.MinNumber(low, high), leave = Vector3.MaxNumber(low, high);
        float entered = MathF.Max(enter.X, MathF.Max(enter.Y, enter.Z));
        return entered >= 0 && entered <= MathF.Min(leave.X, MathF.Min(leave.Y, leave.Z)) ? entered : null;
    }

    protected override void OnEnabled() => s_running.Add(this);

    protected override void OnDisabled() => s_running.Remove(this);

    protected internal override Component Copy(Func<SceneObject, SceneObject> counterpart) => new BoxCollider { Centre = Centre, Size = Size };
}
