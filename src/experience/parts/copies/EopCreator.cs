/*
 * Turns a step's bricks into groups of views for the parts panel. Initialize must run first, as it
 * makes the pool and the root. Create makes one assembled copy for a mini build, or a group for
 * each distinct part, and then lets the groups arrange themselves. Each copy is put into a pooled
 * view, turned, mounted about its centre and finished with label and layers. RecycleEopBricks
 * gives the views back for later steps, and CleanUp ends the pool.
 */
using System.Globalization;
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Makes the parts panel's content for a step, from a pool of copy views.</summary>
public sealed class EopCreator : Component
{
    private const int PoolSize = 6;

    /// <summary>A sticker lower than this is shown this many times as large.</summary>
    private const float SmallSticker = 1.5f;

    private EopCamera? _eopCamera;
    private ObjectPool<StepBrickEop>? _eopBricksPool;

    public required Template<StepBrickEop> stepBrickEopTemplate { get; init; }

    public required Template<EopStickerLayer> eopStickerLayerTemplate { get; init; }

    /// <summary>Stickers are drawn with its shader.</summary>
    public required Material stickerEopMaterial { get; init; }

    /// <summary>Degrees about the vertical.</summary>
    public float brickVerticalAngle { get; init; } = 150;

    private static MevraApplication App => MevraApplication.Require();

    /// <summary>By distinct part, in order of first occurrence: the last such brick, and how many there are.</summary>
    public static OrderedDictionary<string, (StepBrick Brick, int Count)> CountUniqueBricks(List<StepBrick> bricks) =>
        PartTally.Count(bricks, brick => brick.Brick);

    /// <param name="keepTransformations">True stands the copy at the brick's place in the model.</param>
    public static StepBrick CreateEOPBrick(StepBrick brick, bool keepTransformations)
    {
        StepBrick copy = new SceneObject(brick.Brick.Design.Id.ToString(CultureInfo.InvariantCulture)).Attach(new StepBrick());
        copy.Setup((BrickDraft)brick.Draft, brick.Brick, App.MevraAppConfig.UseBrickFirstPartTransformation, keepTransformations);
        return copy;
    }

    public static Vector3 GetCounterTextPosition(StepBrick brick) => brick.GetBrickBounds().Min;

    public void Initialize(EopCamera eopCamera)
    {
        SceneObject root = Scene.Add(new SceneObject("EopRoot"));
        _eopBricksPool = new ObjectPool<StepBrickEop>(stepBrickEopTemplate, PoolSize, root);
        _eopCamera = eopCamera;
        Owner.Require<EopManager>().EopRoot = root;
    }

    public List<EopBrickGroup> Create(StepInfo step, float cameraAngleSinus, float cameraAngleCosinus)
    {
        List<EopBrickGroup> groups = step.isMiniBuild ? CreateMinibuildEop(step.bricks) : CreateStandardEop(step.bricks);
        groups.ForEach(group => group.Initialize(cameraAngleSinus, cameraAngleCosinus));
        _eopCamera.Must().EopRenderingCamera.SetDirtyOptional(false);
        return groups;
    }

    /// <summary>One copy with a count for each distinct part; for young builders, every brick and no counts.</summary>
    public List<EopBrickGroup> CreateStandardEop(List<StepBrick> bricks) =>
    [
        .. CountUniqueBricks(bricks).Values.Select(part => new EopBrickGroup(App.IsTumbo()
            ? [.. Enumerable.Range(0, part.Count).Select(_ => CreateView(part.Brick, count: 0))]
            : [CreateView(part.Brick, part.Count)])),
    ];

    /// <summary>One copy of all the bricks, assembled.</summary>
    public List<EopBrickGroup> CreateMinibuildEop(List<StepBrick> bricks)
    {
        // The first copy becomes the holder of all the others, so the list must not be empty.
        // Keeping the transformations makes the copies fit together as in the model.
        StepBrick assembly = CreateEOPBrick(bricks[0], keepTransformations: true);
        foreach (StepBrick brick in bricks.Skip(1))
        {
            StepBrick copy = CreateEOPBrick(brick, keepTransformations: true);
            foreach (SceneObject part in copy.BrickParts.Values)
            {
                part.SetParent(assembly.Owner);
            }

            assembly.AddParts(copy.PartsRenderers);
            // Finish reads this list to put transparent parts on their own layer.
            assembly.TransparentRendererList.AddRange(copy.TransparentRendererList);
            // The parts already hang under the assembly, so only their emptied holder goes.
            copy.Owner.DestroyNow();
        }

        // The whole assembly counts as one; young builders get 0, as in the standard panel.
        StepBrickEop view = TakeView(assembly, App.IsTumbo() ? 0 : 1);
        (assembly.Owner.Position, assembly.Owner.Rotation) = (Vector3.Zero, Rotations.Euler(0, brickVerticalAngle, 0));
        Mount(view);
        Finish(view);
        return [new EopBrickGroup([view])];
    }

    public void RecycleEopBricks(List<EopBrickGroup> groups)
    {
        foreach (EopBrickGroup group in groups)
        {
            foreach (StepBrickEop view in group.Bricks)
            {
                // Cleaned before it is unlocked, because an unlocked view can be handed out again.
                view.CleanUp();
                _eopBricksPool?.UnlockObject(view);
            }

            // An emptied group is finished, since its counter is read from its first copy.
            group.Bricks.Clear();
        }

        groups.Clear();
    }

    public void CleanUp()
    {
        _eopBricksPool?.ReleasePool();
        // Makes a second call harmless; Create needs Initialize again after this.
        _eopBricksPool = null;
    }

    public void AssignStickerEopMaterial(SceneObject sticker)
    {
        if (sticker.GetInChildren<Renderer>() is { } renderer)
        {
            // A new material, so that other renderers sharing the old one keep their look. Only
            // the texture is carried over.
            renderer.SharedMaterial = new Material(stickerEopMaterial.Shader) { MainTexture = renderer.SharedMaterial?.MainTexture };
        }
    }

    /// <summary>Hangs the copy in its view so that it turns about its own centre.</summary>
    private static void Mount(StepBrickEop view)
    {
        StepBrick copy = view.StepBrick.Must();
        copy.CalculateBounds();
        view.Owner.Position = copy.GetBrickBounds().Centre;
        // The view now stands at the copy's centre, and the offset leads from there back to the
        // copy's origin. With the origin at 0, the centre at X 2 and the parent at the view's own
        // place, it is -2, which puts the centre on the pivot.
        Vector3 offset = copy.Owner.Position - view.BrickParent.Position;
        view.BrickParent.Add(copy.Owner);
        // Measured in world axes but applied in the parent's, so the copy follows the parent's
        // turn about that centre.
        copy.Owner.LocalPosition = offset;
        copy.CalculateBounds();
    }

    /// <summary>Degrees that stand the sticker upright, as it is on its sheet.</summary>
    private static float StickerAngle(StickerDraft draft)
    {
        float angle = 0;
        // A rotation that is found gets half a turn added, so 90 becomes 270; the fallback is used
        // as it is.
        return draft.GetLocalRotation(draft.GetStickerSheetId(), draft.StickerNumber, ref angle)
            ? angle + 180
            : App.GetStickerDiecutOrientationDelta(draft.GetStickerSheetId(), draft.StickerNumber);
    }

    private StepBrickEop TakeView(StepBrick copy, int count)
    {
        StepBrickEop view = _eopBricksPool.Must().GetFirstAvailable(true);
        view.Setup(copy, _eopCamera.Must(), count);
        return view;
    }

    private StepBrickEop CreateView(StepBrick brick, int count)
    {
        StepBrickEop view = TakeView(CreateEOPBrick(brick, keepTransformations: false), count);
        // A sticker brick whose draft is of another type is mounted like an ordinary part.
        if (brick.Brick.IsStickerBrick() && brick.Draft is StickerDraft draft)
        {
            MountSticker(view, draft);
        }
        else
        {
            view.BrickParent.Rotate(new Vector3(0, brickVerticalAngle, 0));
            Mount(view);
        }

        if (!App.IsTumbo() && App.MevraAppConfig.ShowLengthIndicator)
        {
            view.eopLengthIndicator.Setup(view, _eopCamera.Must().CameraAngle);
        }

        Finish(view);
        return view;
    }

    private void MountSticker(StepBrickEop view, StickerDraft draft)
    {
        // Tips the flat sticker towards the camera: at a camera angle of 60 it turns by -30
        // degrees, and at 90, straight down, not at all.
        view.BrickParent.Rotate(new Vector3(_eopCamera.Must().CameraAngle - 90, 0, 0));
        view.BrickParent.Rotate(new Vector3(0, StickerAngle(draft), 0));
        Mount(view);
        AssignStickerEopMaterial(view.StepBrick.Must().Owner);
        if (view.StepBrick.GetBrickBounds().Size.Y < SmallSticker)
        {
            view.BrickParent.LocalScale = new Vector3(SmallSticker);
            // Measured again because Finish places the count label by this box.
            view.StepBrick.CalculateBounds();
        }

        // Its presence also tells Finish that the view holds a sticker.
        view.eopStickerLayer = eopStickerLayerTemplate.Build();
        view.eopStickerLayer.Setup(view, _eopCamera.CameraAngle);
    }

    /// <summary>Places the count label, and sorts everything onto the panel's layers.</summary>
    private void Finish(StepBrickEop view)
    {
        view.counterText.Owner.Position = GetCounterTextPosition(view.StepBrick.Must());
        view.counterText.Owner.EulerAngles = new Vector3(_eopCamera.Must().CameraAngle, 0, 0);

        // Everything goes to the opaque layer first and the lines below override that for single
        // parts, so the order matters.
        view.Owner.OnLayer(RenderingLayers.EOP_OPAQUE_LAYER);
        view.StepBrick.TransparentRendererList.ForEach(renderer => renderer.Owner.Layer = RenderingLayers.EOP_TRANSPARENT_LAYER);
        view.counterText.Owner.Layer = RenderingLayers.EOP_UI_LAYER;
        view.eopLengthIndicator.Owner.OnLayer(RenderingLayers.EOP_UI_LAYER);
        if (view.eopStickerLayer is not null)
        {
            // The sticker and its backing are flat pictures, like the labels.
            view.BrickParent.OnLayer(RenderingLayers.EOP_UI_LAYER);
        }
    }
}
