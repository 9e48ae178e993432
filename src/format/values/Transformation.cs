namespace Tovo.Vaxel;

/// <summary>A pose in instruction space. The default value is all zero, its rotation included.</summary>
public record struct Transformation
{
    public Transformation(Vector3 position, Quaternion rotation)
    {
        Position = new Position3D(position);
        Rotation = new Rotation3D(rotation);
    }

    /// <param name="matrix">Acts on row vectors. No scale is removed from it.</param>
    public Transformation(Matrix4x4 matrix) : this(matrix.Translation, Quaternion.CreateFromRotationMatrix(matrix))
    {
    }

    public Position3D Position { get; set; }

    public Rotation3D Rotation { get; set; }
}
