namespace Farwind.Demo.Content;

/// <param name="Uv">(0, 0) is the top left corner of a picture.</param>
public readonly record struct Vertex(Vector3 Position, Vector3 Normal, Vector2 Uv = default);

/// <summary>Indexed triangles, wound anticlockwise as seen from the side that their normals face.</summary>
public sealed class TriangleMesh
{
    private readonly List<Vertex> _vertices = [];
    private readonly List<int> _indices = [];
    private readonly Dictionary<Vertex, int> _known = [];

    public TriangleMesh(params IEnumerable<TriangleMesh> pieces)
    {
        foreach ((Vertex a, Vertex b, Vertex c) in pieces.SelectMany(piece => piece.Triangles))
        {
            Add(a, b, c);
        }
    }

    public IReadOnlyList<Vertex> Vertices => _vertices;

    public IReadOnlyList<int> Indices => _indices;

    public Extent Extent { get; private set; } = Extent.Empty;

    public int TriangleCount => _indices.Count / 3;

    public IEnumerable<(Vertex A, Vertex B, Vertex C)> Triangles => Enumerable.Range(0, TriangleCount)
        .Select(i => (_vertices[_indices[3 * i]], _vertices[_indices[3 * i + 1]], _vertices[_indices[3 * i + 2]]));

    /// <summary>Adds a triangle whose corners come in either order. One without area is dropped.</summary>
    public void Add(Vertex a, Vertex b, Vertex c)
    {
        Vector3 facing = Vector3.Cross(b.Position - a.Position, c.Position - a.Position);
        if (facing.LengthSquared() < 1e-12f)
        {
            return;
        }

        bool reversed = Vector3.Dot(facing, a.Normal + b.Normal + c.Normal) < 0;
        _indices.AddRange(IndexOf(a), IndexOf(reversed ? c : b), IndexOf(reversed ? b : c));
    }

    /// <summary>Fills the strip between two rows of equal length.</summary>
    public void AddStrip(IReadOnlyList<Vertex> first, IReadOnlyList<Vertex> second, bool closed)
    {
        for (int i = 0; i < (closed ? first.Count : first.Count - 1); i++)
        {
            int next = (i + 1) % first.Count;
            Add(first[i], first[next], second[next]);
            Add(first[i], second[next], second[i]);
        }
    }

    /// <summary>Fills a polygon all of which can be seen from its first corner.</summary>
    public void AddFan(IReadOnlyList<Vertex> corners)
    {
        for (int i = 2; i < corners.Count; i++)
        {
            Add(corners[0], corners[i - 1], corners[i]);
        }
    }

    public TriangleMesh Warped(Func<Vertex, Vertex> warp)
    {
        var result = new TriangleMesh();
        foreach ((Vertex a, Vertex b, Vertex c) in Triangles)
        {
            result.Add(warp(a), warp(b), warp(c));
        }

        return result;
    }

    /// <param name="pose">Turns, mirrors and moves, but does not scale.</param>
    public TriangleMesh Moved(Matrix4x4 pose) =>
        Warped(vertex => new(Vector3.Transform(vertex.Position, pose), Vector3.TransformNormal(vertex.Normal, pose), vertex.Uv));

    public TriangleMesh Moved(float x, float y, float z) => Moved(Matrix4x4.CreateTranslation(x, y, z));

    private int IndexOf(Vertex vertex)
    {
        if (_known.TryAdd(vertex, _vertices.Count))
        {
            _vertices.Add(vertex);
            Extent = Extent.With(new(vertex.Position, vertex.Position));
        }

        return _known[vertex];
    }
}
