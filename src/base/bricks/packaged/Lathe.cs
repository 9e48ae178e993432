namespace Base;

/// <summary>Builds a mesh by turning bands about the Y axis.</summary>
internal sealed class Lathe(int segments)
{
    private readonly List<(Vector3 Position, Vector3 Normal, Vector2 Uv, float Seam)> _vertices = [];
    private readonly List<int> _triangles = [];

    /// <summary>An upright band. It samples only the corner of the normal map, which is flat.</summary>
    public Lathe Wall(Ring from, Ring to) => Band(from, to, _ => Vector2.Zero);

    /// <summary>A level band, mapped so that its outer ring is the largest circle that fits the normal map.</summary>
    public Lathe Cap(Ring outer, Ring inner) =>
        Band(outer, inner, point => new Vector2(0.5f) + (new Vector2(point.X, point.Z) * 0.49f / outer.Radius));

    public Mesh ToMesh()
    {
        var mesh = new Mesh
        {
            Vertices = _vertices.Select(vertex => vertex.Position).ToArray(),
            Normals = _vertices.Select(vertex => vertex.Normal).ToArray(),
            Uv0 = _vertices.Select(vertex => vertex.Uv).ToArray(),
            Triangles = _triangles.ToArray(),
        };

        Vector3[] seams = [.. _vertices.Select(vertex => new Vector3(vertex.Seam))];
        SeamChannels.Write(mesh, seams, seams);
        return mesh;
    }

    private Lathe Band(Ring from, Ring to, Func<Vector3, Vector2> map)
    {
        int[] a = AddRing(from, map), b = AddRing(to, map);
        for (int i = 0; i < segments; i++)
        {
            int next = (i + 1) % segments;
            AddTriangle(a[i], a[next], b[i]);
            AddTriangle(a[next], b[next], b[i]);
        }

        return this;
    }

    /// <returns>The vertex at each segment; a ring without radius has one vertex for all of them.</returns>
    private int[] AddRing(Ring ring, Func<Vector3, Vector2> map)
    {
        int first = _vertices.Count, count = ring.Radius == 0 ? 1 : segments;
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(MathF.Tau * i / segments);
            var position = new Vector3(cos * ring.Radius, ring.Height, sin * ring.Radius);
            Vector3 normal = new Vector3(cos * ring.Normal.X, ring.Normal.Y, sin * ring.Normal.X).Normalized();
            _vertices.Add((position, normal, map(position), ring.Seam));
        }

        return [.. Enumerable.Range(0, segments).Select(i => first + (i % count))];
    }

    private void AddTriangle(int a, int b, int c)
    {
        if (b != c)
        {
            var facing = Vector3.Cross(_vertices[b].Position - _vertices[a].Position, _vertices[c].Position - _vertices[a].Position);
            _triangles.AddRange(Vector3.Dot(facing, _vertices[a].Normal) > 0 ? [a, b, c] : [a, c, b]);
        }
    }

    /// <param name="Normal">Outwards and upwards.</param>
    /// <param name="Seam">The distance to a line that the plastic shader should darken.</param>
    public readonly record struct Ring(float Radius, float Height, Vector2 Normal, float Seam = 0.2f);
}
