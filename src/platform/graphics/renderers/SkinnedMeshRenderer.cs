/*
 * Bends a mesh on the processor and keeps the result until something it depends on changes. The
 * box, the drawn mesh and Bake all go through Pose, which compares the current state with
 * _posedFor and calls Bend only on a difference. Bend works on a copy, so the shared mesh keeps
 * its rest shape.
 */
namespace Farwind.Platform.Graphics;

/// <summary>Draws a mesh bent by bones. It is bent in memory, and only when a bone has moved, so every shader can draw it.</summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    private (MeshData? Source, int Version, IReadOnlyList<SceneObject>? Bones, long Poses) _posedFor;
    private Mesh? _posed;

    public Mesh? SharedMesh
    {
        get;
        set
        {
            field = value;
            NoteShapeChange();
        }
    }

    /// <summary>In the order of the mesh's bind poses.</summary>
    public IReadOnlyList<SceneObject> Bones
    {
        get;
        set
        {
            field = value;
            NoteShapeChange();
        }
    } = [];

    protected override Bounds LocalBounds => Pose()?.Bounds ?? default;

    /// <summary>The mesh as it is bent now, in this object's space.</summary>
    public Mesh Bake() => Pose()?.Copy() ?? new Mesh();

    protected internal override Mesh? GetMesh(Camera camera) => Pose();

    /// <summary>
    /// The counterpart function swaps each bone for the matching object, so the copy follows its
    /// own bones.
    /// </summary>
    protected internal override Component Copy(Func<SceneObject, SceneObject> counterpart) =>
        new SkinnedMeshRenderer { SharedMesh = SharedMesh, SharedMaterials = SharedMaterials, Bones = [.. Bones.Select(counterpart)] };

    private Mesh? Pose()
    {
        // Without bones, or without weights for exactly every vertex, the mesh is drawn unbent.
        if (SharedMesh is not { } source || Bones.Count == 0 || source.BoneWeights.Length != source.VertexCount)
        {
            return SharedMesh;
        }

        // The owner's pose counts too, because the vertices are bent into its space.
        long poses = Owner.PoseVersion;
        for (int i = 0; i < Bones.Count; i++)
        {
            poses += Bones[i].PoseVersion;
        }

        if (_posedFor != (source.Data, source.Data.Version, Bones, poses))
        {
            // Frees the old device buffers unless a baked copy still shares them.
            _posed?.Destroy();
            _posed = Bend(source);
            _posedFor = (source.Data, source.Data.Version, Bones, poses);
        }

        return _posed;
    }

    private Mesh Bend(Mesh source)
    {
        Matrix4x4.Invert(Owner.WorldMatrix, out Matrix4x4 toLocal);
        var skin = new Matrix4x4[Bones.Count];
        for (int i = 0; i < skin.Length; i++)
        {
            // Leads from the mesh to the bone's rest space, out to the world by the bone's present
            // pose, and back into this object's space. Needs a bind pose for every bone.
            skin[i] = source.BindPoses[i] * Bones[i].WorldMatrix * toLocal;
        }

        Vector3[] vertices = source.Vertices.ToArray(), normals = source.Normals.ToArray();
        for (int i = 0; i < vertices.Length; i++)
        {
            (int a, int b, int c, int d, Vector4 share) = source.BoneWeights[i];
            // With shares of 0.75 and 0.25, a first bone that stays and a second that rises by 4
            // lift the vertex by 1. Bones with a share of zero are looked up as well, so their
            // indices must be valid.
            Matrix4x4 blend = (skin[a] * share.X) + (skin[b] * share.Y) + (skin[c] * share.Z) + (skin[d] * share.W);
            vertices[i] = Vector3.Transform(vertices[i], blend);
            if (i < normals.Length)
            {
                normals[i] = Vector3.TransformNormal(normals[i], blend).Normalized();
            }
        }

        Mesh bent = source.Copy();
        // The first assignment separates the copy's data from the source's.
        bent.Vertices = vertices;
        bent.Normals = normals;
        return bent;
    }
}
