using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;

namespace Farwind.Demo.Content;

/// <summary>A named hierarchy of meshes and empty nodes, written as binary glTF.</summary>
internal sealed class GltfTemplate
{
    private readonly ModelRoot _model = ModelRoot.CreateModel();
    private readonly Material _placeholder;

    public GltfTemplate(string name)
    {
        _model.Asset.Generator = "Farwind";
        _model.DefaultScene = _model.UseScene(0);
        _placeholder = _model.CreateMaterial("Placeholder");
        Root = _model.DefaultScene.CreateNode(name);
    }

    public Node Root { get; }

    public Node AddMesh(Node parent, string name, TriangleMesh mesh)
    {
        Node node = parent.CreateNode(name);
        node.Mesh = CreateMesh(name, mesh);
        return node;
    }

    /// <summary>
    /// Adds a finer mesh of a node's shape, which no node shows: the node's mesh names it in its extras, with the pixels that one unit
    /// must cover before it is drawn instead. Readers that know nothing of it show the node's own mesh.
    /// </summary>
    public void AddDetail(Node node, TriangleMesh detail, float fromPixels)
    {
        Mesh finer = CreateMesh(node.Mesh.Name + " detail", detail);
        node.Mesh.Extras = new JsonObject { ["detail"] = finer.LogicalIndex, ["detailFromPixels"] = fromPixels };
    }

    private Mesh CreateMesh(string name, TriangleMesh mesh)
    {
        Mesh result = _model.CreateMesh(name);
        MeshPrimitive primitive = result.CreatePrimitive();
        primitive.Material = _placeholder;
        AddAttribute(primitive, "POSITION", mesh.Vertices.Select(vertex => vertex.Position), DimensionType.VEC3);
        AddAttribute(primitive, "NORMAL", mesh.Vertices.Select(vertex => Vector3.Normalize(vertex.Normal)), DimensionType.VEC3);
        AddAttribute(primitive, "TEXCOORD_0", mesh.Vertices.Select(vertex => vertex.Uv), DimensionType.VEC2);

        Accessor indices = _model.CreateAccessor();
        BufferView view = View(mesh.Indices.Select(index => checked((ushort)index)), BufferMode.ELEMENT_ARRAY_BUFFER);
        indices.SetIndexData(view, 0, mesh.Indices.Count, IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(indices);
        return result;
    }

    /// <summary>Binds each vertex of a node's mesh to a bone and, by a share, to the next one.</summary>
    public void AddSkin(Node node, Node[] bones, IReadOnlyList<(int Bone, float Share)> bindings)
    {
        // A joint without weight must be written as joint zero.
        IEnumerable<int> joints = bindings.Select(binding => (binding.Share < 1 ? binding.Bone : 0) | (binding.Share > 0 ? binding.Bone + 1 : 0) << 8);
        MeshPrimitive primitive = node.Mesh.Primitives[0];
        AddAttribute(primitive, "JOINTS_0", joints, DimensionType.VEC4, EncodingType.UNSIGNED_BYTE);
        AddAttribute(primitive, "WEIGHTS_0", bindings.Select(binding => new Vector4(1 - binding.Share, binding.Share, 0, 0)),
            DimensionType.VEC4);

        Skin skin = _model.CreateSkin();
        skin.BindJoints(bones);
        node.Skin = skin;
    }

    public byte[] ToBytes() => [.. _model.WriteGLB()];

    private void AddAttribute<T>(MeshPrimitive primitive, string name, IEnumerable<T> values, DimensionType size,
        EncodingType encoding = EncodingType.FLOAT)
        where T : struct
    {
        T[] all = [.. values];
        Accessor accessor = _model.CreateAccessor();
        accessor.SetVertexData(View(all, BufferMode.ARRAY_BUFFER), 0, all.Length, new SharpGLTF.Memory.AttributeFormat(size, encoding));
        primitive.SetVertexAccessor(name, accessor);
    }

    private BufferView View<T>(IEnumerable<T> values, BufferMode mode)
        where T : struct =>
        _model.UseBufferView(MemoryMarshal.AsBytes<T>([.. values]).ToArray(), target: mode);
}
