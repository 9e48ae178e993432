namespace Farwind.Rendering;

/// <summary>
/// A brick view. It sits beside a platform camera, and while it is enabled the <see cref="RenderingManager"/> calls it in every drawn
/// frame to run its passes. A subclass that overrides the enable or disable hook calls the base's.
/// </summary>
public abstract class RenderingCamera : Component
{
    public const int MAX_DIRTY_FRAMES = 7;

    /// <summary>Views are composed from the lowest to the highest.</summary>
    public int priority;

    public Light? defaultLight;

    public List<SceneBrick>? cameraBricksList;

    /// <summary>Objects that belong to this view only.</summary>
    protected readonly List<SceneObject> specificObjects = [];

    /// <summary>Set it to have <see cref="RefreshInstructions"/> called before the next render.</summary>
    protected bool refreshInstructions;

    private Features _features;

    /// <summary>Positive: renders still to come. Zero: clean. Negative: held dirty, by that many holders.</summary>
    public int dirtyFrames { get; private set; }

    /// <summary>The platform camera on the same object.</summary>
    public Camera LocalCamera => field ??= Owner.Require<Camera>();

    /// <summary>The cached image of a view that renders into a texture of its own.</summary>
    public RenderTexture? PersistentRenderTexture { get; set; }

    public bool BypassRenderingPipeline { get; set; }

    /// <summary>The manager skips a suspended view, which stays registered.</summary>
    public bool Suspended { get; set; }

    public bool MustFlipImage { get; set; }

    public virtual void Init()
    {
        dirtyFrames = dirtyFrames == 0 ? MAX_DIRTY_FRAMES : dirtyFrames;
        specificObjects.Clear();
    }

    public virtual void CleanUp()
    {
        PersistentRenderTexture?.Release();
        PersistentRenderTexture = null;
    }

    public virtual SceneObject? GetBackgroundObject() => null;

    public virtual List<SceneBrick>? GetSelectedBricks() => null;

    public virtual Colour GetOutlineColor() => new(0, 1, 0);

    /// <summary>What every render begins with. A subclass calls it, then runs its passes. A null destination is the screen.</summary>
    public virtual void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        if (refreshInstructions)
        {
            RefreshInstructions(renderingPipeline);
        }

        if (dirtyFrames > 0)
        {
            dirtyFrames--;
        }

        SetCurrentLight();
        SetViewport();
    }

    /// <summary>Called just before the shadow map is rendered.</summary>
    public virtual void PrepareShadows()
    {
    }

    /// <param name="perpetual">True opens a hold. False releases one, and when none is left asks for seven more renders.</param>
    public virtual void SetDirty(bool perpetual) =>
        dirtyFrames = perpetual ? Math.Min(0, dirtyFrames) - 1 : dirtyFrames < -1 ? dirtyFrames + 1 : MAX_DIRTY_FRAMES;

    /// <summary>Like <see cref="SetDirty"/>, but leaves a hold or a longer countdown alone.</summary>
    public virtual void SetDirtyOptional(bool perpetual)
    {
        if (dirtyFrames is 0 or 1)
        {
            SetDirty(perpetual);
        }
    }

    /// <summary>Whether the opaque pass clears as the platform camera says, instead of to the manager's background colour.</summary>
    public virtual bool UseCameraData() => false;

    /// <summary>A subclass fetches its passes here and clears <see cref="refreshInstructions"/>.</summary>
    public virtual void RefreshInstructions(RenderingPipeline2 renderingPipeline)
    {
    }

    public virtual void SetCurrentLight()
    {
        if (defaultLight.IsAlive())
        {
            Vector3 direction = defaultLight.Owner.LocalRotation.Inverse().Rotate(Vectors.Forward);
            ShaderValues.Global.SetVector(SHADER_VIEW_SPACE_LIGHT_DIR, new Vector4(direction, 0));
            RenderingManager.SetLight(defaultLight);
        }
    }

    public void ToggleFeature(Features feature, bool on) => _features = on ? _features | feature : _features & ~feature;

    public bool HasFeature(Features feat) => (_features & feat) == feat;

    public bool HasFeature(int feat) => HasFeature((Features)feat);

    public void SetBricks(IEnumerable<SceneBrick>? bricks)
    {
        SceneBrick[] given = [.. bricks ?? []];
        (cameraBricksList ??= []).Clear();
        cameraBricksList.AddRange(given);
    }

    public void EnableSpecificObjects(bool enable) => specificObjects.ForEach(item => item.SetActive(enable));

    public bool IsDirty() => dirtyFrames != 0;

    /// <summary>Tells the shaders which part of the screen belongs to this view.</summary>
    public void SetViewport()
    {
        Rect visible = LocalCamera.VisibleViewport;
        ShaderValues.Global.SetVector(SHADER_VIEWPORT, new Vector4(visible.X, visible.Y, visible.Width, visible.Height));
    }

    public bool IsViewportOutsideScreen() => !LocalCamera.Viewport.Overlaps(new Rect(0, 0, 1, 1));

    /// <summary>The creation hook of a view.</summary>
    protected virtual void OnCreate() => _ = LocalCamera;

    protected sealed override void OnCreated() => OnCreate();

    protected override void OnEnabled()
    {
        RenderingManager.RegisterCamera(this, priority);
        LocalCamera.Enabled = false;
    }

    protected override void OnDisabled() => RenderingManager.UnregisterCamera(this);
}
