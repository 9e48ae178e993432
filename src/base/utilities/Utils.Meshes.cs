namespace Base;

public static partial class Utils
{
    /// <summary>The radius of the arc through two points with these normals; twice the maximum where the normals are equal.</summary>
    public static float GetRadius(Vector3 p, Vector3 n, Vector3 q, Vector3 m, float maxRadius)
    {
        float bend = 1 - Vector3.Dot(n, m);
        return bend < 0.000000001f ? 2 * maxRadius : Vector3.Distance(p, q) / MathF.Sqrt(2 * bend);
    }

    /// <summary>Writes the surface's curvature at each vertex, one over its tightest radius, into the fourth UV channel.</summary>
    public static void ProcessMesh(Mesh mesh, float maxRadius)
    {
        ReadOnlySpan<Vector3> vertices = mesh.Vertices;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        ReadOnlySpan<int> triangles = mesh.Triangles;
        var channel = new Vector2[vertices.Length];
        Array.Fill(channel, new Vector2(maxRadius, 0));
        for (int corner = 0; corner < triangles.Length; corner++)
        {
            (int a, int b) = (triangles[corner], triangles[corner % 3 == 2 ? corner - 2 : corner + 1]);
            float radius = GetRadius(vertices[a], normals[a], vertices[b], normals[b], maxRadius);
            channel[a].X = MathF.Min(channel[a].X, radius);
            channel[b].X = MathF.Min(channel[b].X, radius);
        }

        foreach (ref Vector2 entry in channel.AsSpan())
        {
            entry.X = entry.X < float.Epsilon ? maxRadius : 1 / entry.X;
        }

        mesh.Uv3 = channel;
    }

    /// <summary>Adds the curvature to the renderer's own mesh, unless its mesh has it already.</summary>
    public static void ProcessMesh(Renderer renderer, float maxRadius)
    {
        if (renderer is MeshRenderer { SharedMesh.Uv3.IsEmpty: true } rigid)
        {
            ProcessMesh(rigid.Mesh, maxRadius);
        }
    }

    /// <summary>Shrinks the hierarchy's shared meshes, so that its box loses <paramref name="amount"/> on each axis.</summary>
    public static void ScaleDownTransform(SceneObject root, float amount)
    {
        IEnumerable<Mesh> meshes = root.GetAllInChildren<MeshRenderer>().SelectMany(renderer => (Mesh?[])[renderer.SharedMesh, renderer.DetailedMesh])
            .OfType<Mesh>();
        Shrink(root, GetAABounds<Renderer>(root), meshes, amount);
    }

    /// <summary>Joins vertex b, with its group if it has one, to the group of vertex a.</summary>
    public static void MergeElements(ElementData?[] table, int a, int b)
    {
        ElementData group = table[a] ?? throw new ArgumentException("The vertex has no group.", nameof(a));
        ElementData? other = table[b];
        if (other == group)
        {
            return;
        }

        foreach (int vertex in other?.verts ?? [b])
        {
            group.verts.Add(vertex);
            table[vertex] = group;
        }

        group.minRadius = MathF.Min(group.minRadius, other?.minRadius ?? group.minRadius);
    }

    /// <summary>Lists each group once, clearing its vertices' entries in the table.</summary>
    public static ElementData[] MakeUniqueElements(ElementData?[] table)
    {
        var groups = new List<ElementData>();
        for (int i = 0; i < table.Length; i++)
        {
            if (table[i] is { } group)
            {
                group.verts.ForEach(vertex => table[vertex] = null);
                groups.Add(group);
            }
        }

        return [.. groups];
    }

    /// <summary>Moves the vertices towards the box's centre. Every mesh counts as lying in the root's own space.</summary>
    internal static void Shrink(SceneObject root, Bounds bounds, IEnumerable<Mesh> meshes, float amount)
    {
        Vector3 factor = Vector3.One - new Vector3(amount).DivideOrZero(bounds.Size);
        foreach (Mesh mesh in meshes)
        {
            mesh.Vertices = Array.ConvertAll(
                mesh.Vertices.ToArray(), vertex => root.ToLocal(bounds.Centre + ((root.ToWorld(vertex) - bounds.Centre) * factor)));
        }
    }

    /// <summary>A group of vertices, and the smallest radius found for it.</summary>
    public sealed class ElementData
    {
        public readonly List<int> verts = [];
        public float minRadius;
    }
}
