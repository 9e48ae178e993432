namespace Farwind.Platform.Graphics;

/// <summary>Holds a rigid mesh and draws it.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _ownMesh;

    public MeshRenderer(Mesh? mesh = null, Material? material = null) => (SharedMesh, SharedMaterial) = (mesh, material);

    /// <summary>The mesh, which other renderers may use too.</summary>
    public Mesh? SharedMesh { get; set; }

    /// <summary>The mesh, safe to change: asking for it replaces a shared one by a copy, which is free until it is changed.</summary>
    public Mesh Mesh
    {
        get
        {
            if (_ownMesh is null || _ownMesh != SharedMesh)
            {
                SharedMesh = _ownMesh = SharedMesh?.Copy() ?? new Mesh();
            }

            return _ownMesh;
        }

        set => SharedMesh = _ownMesh = value;
    }

    protected override Bounds LocalBounds => SharedMesh?.Bounds ?? default;

    protected internal override Mesh? GetMesh(Camera camera) => SharedMesh;

    protected internal override Component Copy(Func<SceneObject, SceneObject> counterpart) =>
        new MeshRenderer(SharedMesh) { SharedMaterials = SharedMaterials, SortingOrder = SortingOrder };
}
