namespace Farwind.Platform.Graphics;

public enum ClearMode
{
    /// <summary>Colour, depth and stencil.</summary>
    Colour,

    /// <summary>Depth and stencil.</summary>
    Depth,
    None,
}

/// <summary>
/// Looks along its object's forward axis. While enabled it renders once in every drawn frame; on request it renders at any time.
/// </summary>
public sealed partial class Camera : Component
{
    public const string MainTag = "MainCamera";

    private static readonly List<Camera> s_running = [];

    private RenderTexture? _target;
    private RenderTexture? _depthTarget;
    private readonly Dictionary<(int Mask, Shader? Replacement), HashSet<Renderer>> _seen = [];

    /// <summary>The first enabled camera whose object is tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => s_running.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>Enabled cameras render from the lowest order to the highest.</summary>
    public float Order { get; set; }

    public int CullingMask { get; set; } = Layers.AllMask;

    public ClearMode ClearMode { get; set; }

    public Colour BackgroundColour { get; set; } = Colour.Black;

    /// <summary>Where it draws; null is the screen. Assigning it also selects that texture's own depth.</summary>
    public RenderTexture? Target
    {
        get => _target;
        set => _target = _depthTarget = value;
    }

    /// <summary>
    /// Called after this camera's own render in every drawn frame, with a copy of the screen so far (colour, depth and stencil)
    /// and the destination, where null is the screen.
    /// </summary>
    public Action<RenderTexture, RenderTexture?>? Compose { get; set; }

    /// <summary>
    /// A depth texture of the target's size. A render that clears depth starts from a copy of it instead, if it has anything to draw,
    /// so that what it hides is never shaded.
    /// </summary>
    public RenderTexture? Occluder { get; set; }

    /// <summary>
    /// Whether the device learns where a render draws, so that the next clear of its target clears only that. A render that starts
    /// from the <see cref="Occluder"/> then copies it only there too, and leaves the depth around it as it was: only for renders
    /// whose depth nothing reads, and nothing draws into without clearing, outside what they draw.
    /// </summary>
    public bool ConfinesToDraws { get; set; }

    /// <summary>
    /// Whether a render that confines itself to its draws still copies all of the <see cref="Occluder"/>, for a later pass that reads its
    /// depth everywhere; its colour is still noted as drawn only around its draws.
    /// </summary>
    public bool CopiesOccluderWhole { get; set; }

    /// <summary>Flat content that belongs to this camera's picture, painted in list order.</summary>
    public List<ICameraPainter> Painters { get; } = [];

    /// <summary>Draws colour into one texture and tests against the depth and stencil of another of the same size.</summary>
    public void SetTargets(RenderTexture colour, RenderTexture depth) => (_target, _depthTarget) = (colour, depth);

    /// <summary>Renders now, even while disabled or inactive.</summary>
    /// <param name="replacement">Draws every object in place of its own shader, with the object's values and keywords.</param>
    /// <param name="tag">Draws an object only with the replacement's passes for the value that its own shader has for this tag.</param>
    public void Render(Shader? replacement = null, string? tag = null)
    {
        var target = RenderTarget.Of(_target ?? Gpu.Surface, _target is null ? Gpu.Surface : _depthTarget, PixelArea);
        if (target.Viewport.IsEmpty)
        {
            return;
        }

        Matrix4x4 view = ViewMatrix;
        (Vector3 lightDirection, Vector3 lightColour) = Light.For(CullingMask, view);
        var state = new ViewState(view, ProjectionMatrix, lightDirection, lightColour);
        Gpu.Device?.Begin(target, state);
        bool hasDraws = DrawList.Collect(this, state, replacement, tag);
        RenderTexture? occluder = ClearMode != ClearMode.None && hasDraws && target.Depth is not null ? Occluder : null;
        if (occluder is not null)
        {
            DrawList.Occlude(occluder, state, target.Viewport);
        }

        bool confined = ConfinesToDraws && (replacement is not null || Painters.Count == 0);
        if (confined && !(CopiesOccluderWhole && occluder is not null))
        {
            Gpu.Device?.Confine(DrawList.Area(state, target.Viewport));
            confined = false;
        }

        if (ClearMode != ClearMode.None)
        {
            Gpu.Device?.Clear(ClearMode == ClearMode.Colour ? BackgroundColour : null, depth: occluder is null);
            if (occluder is not null)
            {
                Gpu.Device?.CopyDepth(occluder);
            }
        }

        if (confined)
        {
            Gpu.Device?.Confine(DrawList.Area(state, target.Viewport));
        }

        if (replacement is null)
        {
            Paint(target, state, behindScene: true);
        }

        // What a render that starts from a clear depth saw last time, by its layers and replacement.
        if (ClearMode != ClearMode.None && occluder is null && target.Depth is not null)
        {
            if (!_seen.TryGetValue((CullingMask, replacement), out HashSet<Renderer>? seen))
            {
                _seen[(CullingMask, replacement)] = seen = [];
            }

            DrawList.DrawInTwoRounds(seen, target.Depth, state, target.Viewport);
        }
        else
        {
            DrawList.Draw();
        }

        if (replacement is null)
        {
            Paint(target, state, behindScene: false);
        }
    }

    internal static void CollectEnabled(List<Camera> cameras)
    {
        foreach (Camera camera in s_running)
        {
            int place = cameras.Count;
            while (place > 0 && cameras[place - 1].Order > camera.Order)
            {
                place--;
            }

            cameras.Insert(place, camera);
        }
    }

    protected override void OnEnabled() => s_running.Add(this);

    protected override void OnDisabled() => s_running.Remove(this);

    private void Paint(in RenderTarget target, in ViewState state, bool behindScene)
    {
        for (int i = 0; i < Painters.Count; i++)
        {
            ICameraPainter painter = Painters[i];
            if (Gpu.Device is { } device && target.Colour is not null
                && painter.IsBehindScene == behindScene && (CullingMask & (1 << painter.Layer)) != 0)
            {
                try
                {
                    painter.Paint(this, Gpu.BeginPainting(target));
                }
                finally
                {
                    device.ForgetState();
                }

                device.Begin(target, state);
            }
        }
    }
}
