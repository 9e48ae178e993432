namespace Farwind.Platform.Graphics;

/// <summary>A mesh's content. Copies of a mesh share one, and the device's buffers with it, until one of them is changed.</summary>
internal sealed class MeshData
{
    private static int s_lastId;

    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public Vector4[] Tangents = [];
    public Colour[] Colours = [];
    public Vector2[] Uv0 = [];
    public Vector2[] Uv1 = [];
    public Vector2[] Uv2 = [];
    public Vector2[] Uv3 = [];
    public int[] Triangles = [];
    public int[] SubMeshStarts = [0];
    public BoneWeights[] BoneWeights = [];
    public Matrix4x4[] BindPoses = [];
    public Bounds? Bounds;

    public int Id { get; private set; } = Interlocked.Increment(ref s_lastId);

    public int Version { get; set; }

    /// <summary>Set for good once a second mesh refers to it: from then on it never changes.</summary>
    public bool IsShared { get; set; }

    public DeviceCopy? DeviceCopy { get; set; }

    public (int Start, int Count) GetRange(int subMesh)
    {
        int end = subMesh + 1 < SubMeshStarts.Length ? SubMeshStarts[subMesh + 1] : Triangles.Length;
        return (SubMeshStarts[subMesh], end - SubMeshStarts[subMesh]);
    }

    /// <summary>The arrays stay shared, which is safe because a mesh replaces an array instead of writing into it.</summary>
    public MeshData Fork()
    {
        var fork = (MeshData)MemberwiseClone();
        fork.Id = Interlocked.Increment(ref s_lastId);
        fork.IsShared = false;
        fork.DeviceCopy = null;
        return fork;
    }
}
