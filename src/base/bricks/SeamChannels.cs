namespace Base;

/// <summary>
/// Tells the plastic shader where a part meets its neighbours. A bevel is often thinner than a pixel, so the shader draws
/// the seam itself, from each vertex's distances to the six sides of the part's box.
/// </summary>
internal static class SeamChannels
{
    /// <summary>About the width of a part's bevel: the line starts where the flat face ends.</summary>
    private static readonly Vector3 s_bevel = new(0.033f);

    public static void AddTo(SceneObject template)
    {
        var meshes = PartNodes.PlasticNodes(template)
            .Select(node => node.Get<MeshRenderer>()?.SharedMesh ?? node.Get<SkinnedMeshRenderer>()?.SharedMesh)
            .OfType<Mesh>()
            .Where(mesh => mesh.Uv2.IsEmpty && mesh.Normals.Length == mesh.VertexCount)
            .ToList();
        if (meshes.Count > 0)
        {
            // A finer shell lies inside the same box, and its seams must fall where the usual one's do.
            var box = Bounds.Around(meshes.Select(mesh => mesh.Bounds));
            IEnumerable<Mesh> details = PartNodes.PlasticNodes(template).Select(node => node.Get<MeshRenderer>()?.DetailedMesh)
                .OfType<Mesh>().Where(mesh => mesh.Uv2.IsEmpty && mesh.Normals.Length == mesh.VertexCount);
            meshes.Concat(details).ToList().ForEach(mesh => Measure(mesh, box));
        }
    }

    /// <summary>Stores the distances where the shader looks for them; the last 1 says that they are there.</summary>
    public static void Write(Mesh mesh, Vector3[] toLowSides, Vector3[] toHighSides)
    {
        mesh.Uv1 = Array.ConvertAll(toLowSides, low => new Vector2(low.X, low.Y));
        mesh.Uv2 = Array.ConvertAll(toLowSides, low => new Vector2(low.Z, 1));
        mesh.Colours = Array.ConvertAll(toHighSides, high => new Colour(high.X, high.Y, high.Z));
    }

    private static void Measure(Mesh mesh, Bounds box)
    {
        var low = new Vector3[mesh.VertexCount];
        var high = new Vector3[mesh.VertexCount];
        for (int i = 0; i < low.Length; i++)
        {
            // A face that lies in a side of the box is no seam; only faces that run into that side are.
            Vector3 facing = mesh.Normals[i] * mesh.Normals[i];
            Vector3 exempt = facing * facing * facing * facing * 0.25f;
            low[i] = mesh.Vertices[i] - box.Min - s_bevel + exempt;
            high[i] = box.Max - mesh.Vertices[i] - s_bevel + exempt;
        }

        Write(mesh, low, high);
    }
}
