namespace Farwind.Platform.Graphics;

/// <summary>Holds a rigid mesh and draws it.</summary>
public sealed class MeshRenderer : Renderer
{
    private Mesh? _ownMesh;

    public MeshRenderer(Mesh? mesh = null, Material? material = null) => (SharedMesh, SharedMaterial) = (mesh, material);

    /// <summary>The mesh, which other renderers may use too.</summary>
    public Mesh? SharedMesh
    {
        get;
        set
        {
            field = value;
            NoteShapeChange();
        }
    }

    /// <summary>
    /// The mesh, safe to change: asking for it replaces a shared one by a copy, which is free until it is changed. The finer mesh is
    /// dropped then, as it would no longer match.
    /// </summary>
    public Mesh Mesh
    {
        get
        {
            if (_ownMesh is null || _ownMesh != SharedMesh)
            {
                SharedMesh = _ownMesh = SharedMesh?.Copy() ?? new Mesh();
                DetailedMesh = null;
            }

            return _ownMesh;
        }

        set => SharedMesh = _ownMesh = value;
    }

    /// <summary>A finer mesh of the same shape, drawn in its place where it would be seen large.</summary>
    public Mesh? DetailedMesh { get; set; }

    /// <summary>Pixels that one unit of the mesh must cover, at its centre, before the finer mesh is drawn.</summary>
    public float DetailFromPixels { get; set; } = float.PositiveInfinity;

    protected override Bounds LocalBounds => SharedMesh?.Bounds ?? default;

    protected internal override Mesh? GetMesh(Camera camera) =>
        DetailedMesh is { IsDestroyed: false } detailed && PixelsPerUnit(camera) >= DetailFromPixels ? detailed : SharedMesh;

    protected internal override Component Copy(Func<SceneObject, SceneObject> counterpart) => new MeshRenderer(SharedMesh)
    {
        SharedMaterials = SharedMaterials,
        SortingOrder = SortingOrder,
        DetailedMesh = DetailedMesh,
        DetailFromPixels = DetailFromPixels,
    };

    /// <summary>Measured on the display, not the target, so that every pass of a view draws the same mesh, whatever its size.</summary>
    private float PixelsPerUnit(Camera camera)
    {
        Matrix4x4 pose = ModelMatrix;
        float scale = new Vector3(pose.M11, pose.M12, pose.M13).Length();
        ref readonly Matrix4x4 eye = ref camera.Owner.WorldMatrix;
        float distance = Vector3.Dot(Bounds.Centre - eye.Translation, Vector3.Normalize(new Vector3(eye.M31, eye.M32, eye.M33)));
        return scale * camera.VisibleViewport.Height * Display.Height / (2 * camera.HalfHeightAt(Math.Max(distance, camera.NearClip)));
    }
}
