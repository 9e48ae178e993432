namespace Farwind.Platform.Graphics;

/// <summary>
/// Triangles, clockwise when seen from the front. Assign a channel to change it; an empty one is absent.
/// The device is brought up to date at the next draw.
/// </summary>
public sealed partial class Mesh : GraphicsResource
{
    public int VertexCount => Data.Vertices.Length;

    public int SubMeshCount => Data.SubMeshStarts.Length;

    /// <summary>Assigning them also makes <see cref="Bounds"/> follow.</summary>
    public ReadOnlySpan<Vector3> Vertices
    {
        get => Data.Vertices;
        set
        {
            Edit().Vertices = value.ToArray();
            Data.Bounds = null;
        }
    }

    public ReadOnlySpan<Vector3> Normals
    {
        get => Data.Normals;
        set => Edit().Normals = value.ToArray();
    }

    public ReadOnlySpan<Vector4> Tangents
    {
        get => Data.Tangents;
        set => Edit().Tangents = value.ToArray();
    }

    public ReadOnlySpan<Colour> Colours
    {
        get => Data.Colours;
        set => Edit().Colours = value.ToArray();
    }

    public ReadOnlySpan<Vector2> Uv0
    {
        get => Data.Uv0;
        set => Edit().Uv0 = value.ToArray();
    }

    public ReadOnlySpan<Vector2> Uv1
    {
        get => Data.Uv1;
        set => Edit().Uv1 = value.ToArray();
    }

    public ReadOnlySpan<Vector2> Uv2
    {
        get => Data.Uv2;
        set => Edit().Uv2 = value.ToArray();
    }

    public ReadOnlySpan<Vector2> Uv3
    {
        get => Data.Uv3;
        set => Edit().Uv3 = value.ToArray();
    }

    public ReadOnlySpan<BoneWeights> BoneWeights
    {
        get => Data.BoneWeights;
        set => Edit().BoneWeights = value.ToArray();
    }

    /// <summary>For each bone, from the mesh's space to the bone's space in the rest pose.</summary>
    public ReadOnlySpan<Matrix4x4> BindPoses
    {
        get => Data.BindPoses;
        set => Edit().BindPoses = value.ToArray();
    }

    /// <summary>The indices of all sub-meshes. Assigning them leaves a single sub-mesh.</summary>
    public ReadOnlySpan<int> Triangles
    {
        get => Data.Triangles;
        set
        {
            Edit().Triangles = value.ToArray();
            Data.SubMeshStarts = [0];
        }
    }

    /// <summary>The box around the vertices, unless another has been assigned since they were.</summary>
    public Bounds Bounds
    {
        get => Data.Bounds ??= Enclose(Data.Vertices);
        set => Edit().Bounds = value;
    }

    internal MeshData Data { get; private set; } = new();

    /// <summary>Replaces the triangles by several lists, each drawn with a material of its own.</summary>
    public void SetSubMeshes(IReadOnlyList<int[]> subMeshes)
    {
        ArgumentOutOfRangeException.ThrowIfZero(subMeshes.Count, nameof(subMeshes));
        Edit().Triangles = [.. subMeshes.SelectMany(indices => indices)];
        Data.SubMeshStarts = [.. subMeshes.Select((_, index) => subMeshes.Take(index).Sum(indices => indices.Length))];
    }

    /// <summary>An independent mesh that costs nothing until one of the two is changed.</summary>
    public Mesh Copy()
    {
        Data.IsShared = true;
        return new Mesh { Name = Name, Data = Data };
    }

    public override void Destroy()
    {
        base.Destroy();
        if (!Data.IsShared)
        {
            Data.DeviceCopy?.Abandon();
        }
    }

    internal MeshData Edit()
    {
        if (Data.IsShared)
        {
            Data = Data.Fork();
        }

        Data.Version++;
        return Data;
    }

    private static Bounds Enclose(Vector3[] points)
    {
        if (points.Length == 0)
        {
            return default;
        }

        Vector3 min = points[0], max = points[0];
        foreach (Vector3 point in points)
        {
            min = Vector3.Min(min, point);
            max = Vector3.Max(max, point);
        }

        return Bounds.Between(min, max);
    }
}
