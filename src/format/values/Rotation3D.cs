namespace Tovo.Vaxel;

/// <summary>A rotation in instruction space. It is kept as given and never normalised.</summary>
public record struct Rotation3D(Quaternion Value)
{
    public Rotation3D(float x, float y, float z, float w) : this(new Quaternion(x, y, z, w))
    {
    }

    /// <summary>The same rotation in scene space, whose X axis is mirrored.</summary>
    public readonly Quaternion KestoValue => new(Value.X, -Value.Y, -Value.Z, Value.W);
}
