namespace Tovo.Vaxel;

/// <summary>An axis-aligned box for camera fitting. Its corners stay as given; all zero means that the document gave none.</summary>
public record struct Box
{
    public Box(Vector3 min, Vector3 max)
    {
        Min = new Position3D(min);
        Max = new Position3D(max);
    }

    public Box(float minX, float minY, float minZ, float maxX, float maxY, float maxZ)
        : this(new Vector3(minX, minY, minZ), new Vector3(maxX, maxY, maxZ))
    {
    }

    public Position3D Min { get; set; }

    public Position3D Max { get; set; }
}
