/*
 * Turns a glTF mesh into one platform mesh whose primitives share the vertex channels. Read joins
 * the channels in primitive order and offsets each primitive's indices to match; Skinned then adds
 * one skin's bind poses to a copy. GltfTemplate places nodes with the same Mirror, so poses and
 * vertices agree.
 */
using Farwind.Platform.Graphics;
using Gltf = SharpGLTF.Schema2;

namespace Farwind.Platform.Archives;

/// <summary>Converts glTF meshes: X is mirrored, fronts become clockwise, and V runs upwards. Each primitive is a sub-mesh.</summary>
internal static class GltfMesh
{
    public static Vector3 Mirror(Vector3 v) => v with { X = -v.X };

    public static Mesh Read(Gltf.Mesh source)
    {
        // If either joints or weights are absent, Zip yields nothing and the mesh has no bone
        // weights. Tangent W changes sign because mirroring reverses the cross product of normal
        // and tangent.
        var mesh = new Mesh
        {
            Name = source.Name ?? "",
            Vertices = Channel(source, "POSITION", accessor => accessor.AsVector3Array().Select(Mirror)),
            Normals = Channel(source, "NORMAL", accessor => accessor.AsVector3Array().Select(Mirror)),
            Tangents = Channel(source, "TANGENT", accessor => accessor.AsVector4Array().Select(t => new Vector4(-t.X, t.Y, t.Z, -t.W))),
            Colours = Channel(source, "COLOR_0", accessor => accessor.AsColorArray().Select(Colour.FromVector)),
            Uv0 = Channel(source, "TEXCOORD_0", Uvs),
            Uv1 = Channel(source, "TEXCOORD_1", Uvs),
            BoneWeights = Channel(source, "JOINTS_0", accessor => accessor.AsVector4Array())
                .Zip(Channel(source, "WEIGHTS_0", accessor => accessor.AsVector4Array()))
                .Select(skin => new BoneWeights((int)skin.First.X, (int)skin.First.Y, (int)skin.First.Z, (int)skin.First.W, skin.Second))
                .ToArray(),
        };

        List<int[]> subMeshes = [];
        int first = 0;
        foreach (Gltf.MeshPrimitive primitive in source.Primitives)
        {
            int count = primitive.GetVertexAccessor("POSITION").Count;
            int[] indices = [.. primitive.GetTriangleIndices().SelectMany(triangle => new[] { triangle.A, triangle.C, triangle.B })];
            // Checked before the offset is added, since afterwards a bad index could land in
            // another primitive's vertices.
            if (indices.AsSpan().ContainsAnyExceptInRange(0, count - 1))
            {
                throw new InvalidDataException($"The mesh \"{source.Name}\" refers to vertices that it does not have.");
            }

            // With primitives of 4 and 3 vertices, index 2 of the second becomes 6.
            subMeshes.Add(Array.ConvertAll(indices, index => first + index));
            first += count;
        }

        mesh.SetSubMeshes(subMeshes);
        return mesh;
    }

    /// <summary>
    /// Works on a copy because nodes with another skin, or none, may share the mesh.
    /// </summary>
    public static Mesh Skinned(Mesh mesh, Gltf.Skin skin)
    {
        foreach ((int a, int b, int c, int d, _) in mesh.BoneWeights)
        {
            if (((ReadOnlySpan<int>)[a, b, c, d]).ContainsAnyExceptInRange(0, skin.JointsCount - 1))
            {
                throw new InvalidDataException($"The mesh \"{mesh.Name}\" refers to bones that it does not have.");
            }
        }

        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        Mesh skinned = mesh.Copy();
        // The mirror is its own inverse, so this carries the matrix into mirrored space: a
        // translation of (2, 3, 4) becomes (-2, 3, 4). Pose i belongs to joint i, the order in
        // which GltfTemplate lists bones.
        skinned.BindPoses = Enumerable.Range(0, skin.JointsCount).Select(i => mirror * skin.GetJoint(i).InverseBindMatrix * mirror).ToArray();
        return skinned;
    }

    private static IEnumerable<Vector2> Uvs(Gltf.Accessor accessor) => accessor.AsVector2Array().Select(uv => uv with { Y = 1 - uv.Y });

    /// <summary>Absent unless every primitive has it.</summary>
    private static T[] Channel<T>(Gltf.Mesh mesh, string attribute, Func<Gltf.Accessor, IEnumerable<T>> read) =>
        mesh.Primitives.All(primitive => primitive.GetVertexAccessor(attribute) is not null)
            ? [.. mesh.Primitives.SelectMany(primitive => read(primitive.GetVertexAccessor(attribute)))]
            : [];
}
