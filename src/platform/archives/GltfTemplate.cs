/*
 * Loads a model in two stages. Read parses the file and flattens its node tree into a list of
 * plain records, converting meshes and checking references on the way, so that damage shows up
 * before any scene object exists. Build then turns the records into objects, linking parents and
 * bones by the file's node indices. AssetArchive runs Read while it decodes and defers Build until
 * the content is first asked for.
 */
using System.Text.Json.Nodes;
using Farwind.Platform.Graphics;
using Gltf = SharpGLTF.Schema2;

namespace Farwind.Platform.Archives;

/// <summary>
/// The nodes, meshes and skins of a binary glTF file, mirrored in X into scene space. Reading works on any thread; building makes
/// scene objects. A lone root node with the template's name is the template; any other roots become its children.
/// </summary>
public sealed class GltfTemplate
{
    /// <summary>
    /// Bounds the recursion of ReadNode, as a stack overflow cannot be caught. Roots have depth 0.
    /// </summary>
    private const int MaxDepth = 256;

    private readonly string _name;
    private readonly List<Node> _nodes = [];
    /// <summary>
    /// Converted meshes by their index in the file, before skinning, so nodes and details that name
    /// the same mesh share it.
    /// </summary>
    private readonly Dictionary<int, Mesh> _meshes = [];
    /// <summary>
    /// Node indices met so far. A repeat means the nodes are no tree, and the finished set shows
    /// whether each bone was reached.
    /// </summary>
    private readonly HashSet<int> _visited = [];

    private GltfTemplate(string name) => _name = name;

    /// <summary>Throws when the file is damaged.</summary>
    public static GltfTemplate Read(string name, byte[] glb)
    {
        var model = Gltf.ModelRoot.ParseGLB(glb, new Gltf.ReadSettings { Validation = SharpGLTF.Validation.ValidationMode.Skip });
        // A stored element takes at least a byte, so a 1000-byte file cannot back an accessor of
        // 5000. This runs before arrays are made from such counts.
        if (model.LogicalAccessors.Any(accessor => accessor.Count > glb.Length))
        {
            throw new InvalidDataException($"\"{name}\" claims more data than it holds.");
        }

        var template = new GltfTemplate(name);
        foreach (Gltf.Node root in (model.DefaultScene ?? model.LogicalScenes[0]).VisualChildren)
        {
            template.ReadNode(root, parent: null, depth: 0);
        }

        // Waits until all roots are read, because a bone may lie under a later root. Build looks
        // bones up by index and relies on this.
        return template._nodes.SelectMany(node => node.Bones).All(template._visited.Contains)
            ? template
            : throw new InvalidDataException($"\"{name}\" has bones outside its scene.");
    }

    /// <summary>Makes the hierarchy, outside the scene. Its renderers have a plain white material for each sub-mesh.</summary>
    public SceneObject Build()
    {
        // All objects are made before any is linked, since a skin may name bones that come later
        // in the list.
        Dictionary<int, SceneObject> objects = _nodes.ToDictionary(
            node => node.Index,
            node => new SceneObject(node.Name) { LocalPosition = node.Position, LocalRotation = node.Rotation, LocalScale = node.Scale });
        SceneObject root = _nodes.FindAll(node => node.Parent is null) is [var only] && only.Name == _name
            ? objects[only.Index]
            : new SceneObject(_name);
        var material = new Material(Shader.Lit);
        foreach (Node node in _nodes)
        {
            SceneObject item = objects[node.Index];
            if (item != root)
            {
                (node.Parent is { } parent ? objects[parent] : root).Add(item);
            }

            if (node.Mesh is { } mesh)
            {
                // Without a detail the threshold is infinite, which no finite size reaches.
                Renderer renderer = node.Bones.Length == 0
                    ? new MeshRenderer(mesh)
                    {
                        DetailedMesh = node.Detail?.Mesh,
                        DetailFromPixels = node.Detail?.FromPixels ?? float.PositiveInfinity,
                    }
                    : new SkinnedMeshRenderer { SharedMesh = mesh, Bones = Array.ConvertAll(node.Bones, bone => objects[bone]) };
                renderer.SharedMaterials = [.. Enumerable.Repeat(material, mesh.SubMeshCount)];
                item.Add(renderer);
            }
        }

        return root;
    }

    private void ReadNode(Gltf.Node node, int? parent, int depth)
    {
        if (depth > MaxDepth || !_visited.Add(node.LogicalIndex))
        {
            throw new InvalidDataException($"The nodes of \"{_name}\" are not a tree.");
        }

        Mesh? mesh = null;
        if (node.Mesh is not null && !_meshes.TryGetValue(node.Mesh.LogicalIndex, out mesh))
        {
            _meshes[node.Mesh.LogicalIndex] = mesh = GltfMesh.Read(node.Mesh);
        }

        int[] bones = [];
        // The cache keeps the unskinned mesh; each skinned node gets its own copy and no detail.
        if (mesh is not null && node.Skin is { } skin)
        {
            mesh = GltfMesh.Skinned(mesh, skin);
            bones = [.. skin.Joints.Select(joint => joint.LogicalIndex)];
        }

        Detail? detail = mesh is null || bones.Length > 0 ? null : ReadDetail(node.Mesh!, mesh);
        SharpGLTF.Transforms.AffineTransform pose = node.LocalTransform.GetDecomposed();
        // Mirroring X keeps turns about X and reverses those about Y and Z: a quarter turn about Y
        // becomes one the other way. Scale is unaffected.
        var rotation = new Quaternion(pose.Rotation.X, -pose.Rotation.Y, -pose.Rotation.Z, pose.Rotation.W);
        _nodes.Add(new Node(
            node.LogicalIndex, parent, node.Name ?? "", GltfMesh.Mirror(pose.Translation), rotation, pose.Scale, mesh, detail, bones));
        foreach (Gltf.Node child in node.VisualChildren)
        {
            ReadNode(child, node.LogicalIndex, depth + 1);
        }
    }

    /// <summary>A finer mesh of the same shape, which the mesh's extras name with the pixels a unit must cover before it is drawn.</summary>
    private Detail? ReadDetail(Gltf.Mesh source, Mesh mesh)
    {
        // Lacking either value simply means no detail; values that are present but unusable throw
        // below.
        if (source.Extras is not JsonObject extras || extras["detail"] is not JsonValue index || extras["detailFromPixels"] is not JsonValue pixels)
        {
            return null;
        }

        IReadOnlyList<Gltf.Mesh> meshes = source.LogicalParent.LogicalMeshes;
        if (!index.TryGetValue(out int at) || at < 0 || at >= meshes.Count || at == source.LogicalIndex || !pixels.TryGetValue(out float from))
        {
            throw new InvalidDataException($"The mesh \"{source.Name}\" of \"{_name}\" names a detail that it does not have.");
        }

        if (!_meshes.TryGetValue(at, out Mesh? detail))
        {
            _meshes[at] = detail = GltfMesh.Read(meshes[at]);
        }

        // The renderer gets one material per sub-mesh of the coarse mesh, so the detail must have
        // equally many.
        return detail.SubMeshCount == mesh.SubMeshCount
            ? new Detail(detail, from)
            : throw new InvalidDataException($"The detail of \"{source.Name}\" in \"{_name}\" has other parts than the mesh.");
    }

    private sealed record Detail(Mesh Mesh, float FromPixels);

    /// <summary>
    /// Index, Parent and Bones are node indices in the file, not positions in the list.
    /// </summary>
    private sealed record Node(
        int Index, int? Parent, string Name, Vector3 Position, Quaternion Rotation, Vector3 Scale, Mesh? Mesh, Detail? Detail, int[] Bones);
}
