namespace MEVRA;

// Which bricks are outlined, and in what colour.
public sealed partial class MevraRenderingCamera
{
    private readonly List<SceneBrick> _glowableObjects = [];
    private Colour _glowColor = new(0, 1, 0);
    private Colour _glowColor2 = new(0.5f, 0.5f, 0.5f);
    private float _intensity;
    private float _sign = 1;
    private bool _flashing = true;
    private bool _Outline = true;

    /// <summary>In pixels, on a screen <see cref="Constants.BASE_WIDTH_FOR_OUTLINE"/> wide.</summary>
    public int BaseThickness { get; init; } = 1;

    public float MaxIntensity { get; init; } = 1;

    /// <summary>The change of intensity in a second.</summary>
    public float _pulseSpeed { get; init; } = 1.5f;

    /// <summary>Whether the outline avoids the hue of <see cref="backgroundColor"/> too.</summary>
    public bool useBackgroundColor { get; init; }

    public Colour backgroundColor { get; init; } = new(0.82f, 0.92f, 0.99f);

    /// <summary>Whether a mounted sub-assembly is outlined, from the next step, and whether the outline pulses, from the next path.</summary>
    public void ToggleFlashing(bool on) => _flashing = on;

    public void ToggleOutline(bool on)
    {
        _Outline = on;
        ToggleFeature(Features.Outline, on);
    }

    /// <summary>Takes the outline and the shadow away, before the bricks of a step change.</summary>
    public void Revert()
    {
        _glowableObjects.ForEach(brick => brick.ToggleSelectionStencil(false));
        SetSelectionLayers(RenderingLayers.OPAQUE_LAYER, RenderingLayers.TRANSPARENT_LAYER);
        _glowableObjects.Clear();
        ToggleFeature(Features.Outline, false);
        RenderingManager.SetShadowDirty(perpetual: true);
    }

    /// <summary>Outlines the target's own bricks one by one, and what it mounts as a whole.</summary>
    public void Apply(StepTransition stepTransition)
    {
        StepInfo step = stepTransition.to;
        if (step.dontShowEop)
        {
            return;
        }

        _glowableObjects.AddRange(step.bricks.OrderBy(brick => brick.TransparentRendererList.Count == 0));
        int own = _glowableObjects.Count;
        if (_flashing)
        {
            // Marking a brick twice would save its marked materials as its plain ones.
            _glowableObjects.AddRange(step.bricksInSubbuilds.Concat(step.bricksInMultibuilds).Except(step.bricks));
        }

        for (int i = 0; i < _glowableObjects.Count; i++)
        {
            _glowableObjects[i].ToggleSelectionMark(true, (Math.Min(i, own) + 1f) / (own + 2));
        }

        ToggleFeature(Features.Outline, (_Outline && own > 0) || _glowableObjects.Count > own);
        SetSelectionLayers(RenderingLayers.OPAQUE_SELECTION_LAYER, RenderingLayers.TRANSPARENT_SELECTION_LAYER);
        _isLastStep = step.isLast;
        RenderingManager.ToggleShadows(false);
        RenderingManager.SetBricksRoot(MevraApplication.Require().Player.Must().BricksRoot);
    }

    public void SetSelectionLayers(int opaqueLayer, int transparentLayer)
    {
        foreach (SceneBrick brick in _glowableObjects)
        {
            brick.Renderers.ForEach(renderer => renderer.Owner.Layer = opaqueLayer);
            brick.TransparentRendererList.ForEach(renderer => renderer.Owner.Layer = transparentLayer);
        }
    }

    /// <summary>In pixels; -1 leaves the choice to the blend.</summary>
    public int CalculateZoomThickness() => _stepCam?.CameraInfo is null
        ? -1
        : Math.Max(1, (int)MathF.Ceiling(Display.Width / Constants.BASE_WIDTH_FOR_OUTLINE * BaseThickness) / 2);

    public override List<SceneBrick> GetSelectedBricks() => [.. _glowableObjects];

    public override Colour GetOutlineColor() => Colour.Lerp(_glowColor, _glowColor2, _intensity);

    protected override void OnFrame()
    {
        _intensity += _pulseSpeed * Clock.Delta * _sign;
        if (_intensity > MaxIntensity || _intensity < 0)
        {
            (_intensity, _sign) = (Maths.Clamp(_intensity, 0, MaxIntensity), -_sign);
        }
    }

    private void ComputeGlowColors(IReadOnlyList<SceneBrick> bricks)
    {
        // Each material once, in the order first met: a walk over the lists, as a path has thousands of bricks.
        HashSet<Material> seen = [];
        List<Colour> colours = [];
        for (int i = 0; i < bricks.Count; i++)
        {
            List<Renderer> renderers = bricks[i].Renderers;
            for (int j = 0; j < renderers.Count; j++)
            {
                if (renderers[j].SharedMaterial is { } material && seen.Add(material))
                {
                    colours.Add(material.Colour);
                }
            }
        }

        float hue = GlowColours.GetBestHue(useBackgroundColor ? colours.Append(ColorData.MakeColor(backgroundColor.Hue, 1)) : colours);
        _glowColor = GlowColours.AdjustColor(ColorData.MakeColor(hue, 1));
        _glowColor2 = _flashing ? ColorData.MakeColor(hue, 0.5f) : _glowColor;
    }

    /// <summary>A brick's colour as the choice of the outline sees it. Hue and saturation run from 0 to 1.</summary>
    public readonly record struct ColorData(Colour color)
    {
        public float hue => color.Hue;

        public float sat => color.Saturation;

        public static float GetLuma(Colour colour) => (0.21f * colour.R) + (0.72f * colour.G) + (0.07f * colour.B);

        public static Colour MakeColor(float hue, float value) => Colour.FromHsv(hue, 1, value);
    }
}
