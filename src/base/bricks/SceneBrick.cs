using Tovo.Vaxel;

namespace Base;

/// <summary>A drawable brick: one object for each part, built from a loaded draft and posed by the brick's bones.</summary>
public partial class SceneBrick : Component
{
    private Bounds _brickBounds;

    public CompoundEntity Draft { get; set; } = null!;

    public Brick Brick { get; set; } = null!;

    /// <summary>Kept for the brick's owner; nothing here reads it.</summary>
    public Bag? Bag { get; set; }

    // The collections of parts are made on first use, as setting a brick up replaces them, and a path sets up thousands.

    /// <summary>The renderers of the parts that stand for the brick now; a variant may have taken a part's place.</summary>
    public List<Renderer> Renderers { get => field ??= []; set => (field, RenderersVersion) = (value, RenderersVersion + 1); }

    /// <summary>Changes whenever <see cref="Renderers"/> is replaced or changed here.</summary>
    public int RenderersVersion { get; private set; }

    public List<Renderer> TransparentRendererList { get => field ??= []; set; }

    /// <summary>By part object, inactive renderers included.</summary>
    public PartMap<SceneObject, List<Renderer>> PartsRenderers { get => field ??= new(); set; }

    public PartMap<SceneObject, Part> PartsMap { get => field ??= new(); set; }

    public PartMap<Part, SceneObject> BrickParts { get => field ??= new(); set; }

    /// <summary>The length label of an axle or the like.</summary>
    public string? SizeIndicator { get; set; }

    /// <summary>Binds the brick without building anything.</summary>
    public void Setup(CompoundEntity draft, Brick brick) => (Draft, Brick) = (draft, brick);

    /// <param name="useFirstPart">Whether the first or the last part gives the brick its pose.</param>
    /// <param name="isModelBrick">True to stand the brick at its place in the model, false to stand it alone at the origin.</param>
    /// <returns>False, after a warning and with no part left behind, when the brick cannot be built.</returns>
    public bool Setup(BrickDraft draft, Brick brick, bool useFirstPart, bool isModelBrick)
    {
        Setup(draft, brick);
        ForgetParts();
        if (!TryBuildParts(isModelBrick))
        {
            foreach (SceneObject partObject in PartsMap.Keys)
            {
                partObject.DestroyNow();
            }

            ForgetParts();
            return false;
        }

        AdoptParts(BrickParts.GetAt(useFirstPart ? 0 : BrickParts.Count - 1).Value, isModelBrick);
        CalculateBounds();
        if (brick.Parts.Count == 1)
        {
            SizeIndicator = (draft.GetDataEntities()?.FirstOrDefault() as BrickGeometryAsset)?.PartMetaData?.ElementLength;
        }

        return true;
    }

    /// <summary>Takes over the parts of another brick.</summary>
    public void AddParts(PartMap<SceneObject, List<Renderer>> partRenderers)
    {
        foreach ((SceneObject? partObject, List<Renderer>? renderers) in partRenderers)
        {
            PartsRenderers.Add(partObject, renderers);
            Renderers.AddRange(renderers);
        }

        RenderersVersion++;
    }

    public void ReplaceRenderers(SceneObject removePart, SceneObject addPart)
    {
        Renderers.RemoveAll(PartsRenderers[removePart].Contains);
        Renderers.AddRange(PartsRenderers[addPart]);
        RenderersVersion++;
    }

    /// <summary>The box in the world, as last calculated.</summary>
    public Bounds GetBrickBounds() => _brickBounds;

    public void CalculateBounds()
    {
        _brickBounds = Renderers.Count == 0 ? default : Renderers[0].Bounds;
        for (int i = 1; i < Renderers.Count; i++)
        {
            _brickBounds = _brickBounds.Including(Renderers[i].Bounds);
        }
    }

    /// <summary>Slower than <see cref="CalculateBounds"/>, but tight around a brick that is turned.</summary>
    public void CalculateVerticesBounds()
    {
        Vector3 min = Vector3.PositiveInfinity, max = Vector3.NegativeInfinity;
        foreach (Renderer? renderer in Renderers.Where(renderer => renderer.Owner.ActiveSelf))
        {
            Mesh? mesh = renderer is SkinnedMeshRenderer skinned ? skinned.Bake() : (renderer as MeshRenderer)?.SharedMesh;
            foreach (Vector3 vertex in mesh is null ? [] : mesh.Vertices)
            {
                Vector3 point = renderer.Owner.ToWorld(vertex);
                (min, max) = (Vector3.Min(min, point), Vector3.Max(max, point));
            }
        }

        _brickBounds = min.X <= max.X ? Bounds.Between(min, max) : default;
    }

    /// <summary>Moves the brick and its bounds together.</summary>
    public void TranslateTo(Vector3 newPosition)
    {
        _brickBounds.Centre += newPosition - Owner.Position;
        Owner.Position = newPosition;
    }

    /// <summary>Each collection is made anew at its first use, and most bricks never use some.</summary>
    private void ForgetParts() => (Renderers, TransparentRendererList, PartsRenderers, PartsMap, BrickParts) = (null!, null!, null!, null!, null!);
}
