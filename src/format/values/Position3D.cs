namespace Tovo.Vaxel;

/// <summary>A point or direction in instruction space.</summary>
public record struct Position3D(Vector3 Value)
{
    public Position3D(float x, float y, float z) : this(new Vector3(x, y, z))
    {
    }

    /// <summary>The same point in scene space, whose X axis is mirrored.</summary>
    public readonly Vector3 KestoValue => new(-Value.X, Value.Y, Value.Z);
}
