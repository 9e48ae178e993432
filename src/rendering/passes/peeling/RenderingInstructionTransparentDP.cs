namespace Farwind.Rendering;

/// <summary>Peels transparent surfaces from the front, one layer in each render. Its variants choose the bricks.</summary>
public class RenderingInstructionTransparentDP : RenderingInstructionDepthPeeling
{
    private static readonly ShaderProperty s_layerBlend = "_LayerBlend";
    private static readonly ShaderProperty s_layerDepthWrite = "_LayerZWrite";

    protected int layers;

    private bool _renderStandardObjects;
    private Shader _dpFirstLayerShader = null!;
    private Shader _dpFirstLayerDepthShader = null!;
    private Shader _dpSecondLayerShader = null!;
    private Shader _dpFirstLayerStandardShader = null!;
    private Shader _dpSecondLayerStandardShader = null!;

    public virtual void SetLayers(int layers) => this.layers = layers;

    public virtual void SetRenderStandardObjects(bool on) => _renderStandardObjects = on;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _dpFirstLayerShader = Assets.GetShader(SN_DP_FIRST_LAYER);
        _dpFirstLayerDepthShader = Assets.GetShader(SN_DP_FIRST_LAYER_DEPTH);
        _dpSecondLayerShader = Assets.GetShader(SN_DP_SECOND_LAYER);
        _dpFirstLayerStandardShader = Assets.GetShader(SN_DP_FIRST_LAYER_ST);
        _dpSecondLayerStandardShader = Assets.GetShader(SN_DP_SECOND_LAYER_ST);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.Occluder = Textures.Depth;
        for (int layer = 0; layer < layers; layer++)
        {
            Peel(layer);
        }

        currentCamera.Occluder = null;
    }

    protected virtual int GetCullingMask() => 0;

    /// <summary>Whether something reads the depth of a layer also where its bricks are not.</summary>
    protected virtual bool IsDepthReadWhole(int layer) => false;

    protected virtual RenderTexture GetDepthTexture(RenderTextureSetDepthPeeling set, int layer) =>
        layer == 0 ? set.Temp : set.DpDepth[layer % 2];

    protected virtual void Peel(int layer) => RenderTransparentLayer(layer, alpha: 1);

    protected void RenderTransparentLayer(int layer, float alpha)
    {
        bool first = layer == 0;
        if (first)
        {
            FindWhereLightLeaves();
        }
        else
        {
            Globals.SetTexture(SHADER_DP_PREV_TEX, GetDepthTexture(Textures, layer - 1));
        }

        // One hollow brick can use up every layer, so the last one blends all that remains instead of keeping the nearest.
        bool last = !first && layer == layers - 1;
        Globals.SetFloat(s_layerBlend, (int)(last ? BlendFactor.OneMinusSrcAlpha : BlendFactor.Zero));
        Globals.SetFloat(s_layerDepthWrite, last ? 0 : 1);
        Globals.SetFloat(SHADER_ALPHA, alpha);

        currentCamera.SetTargets(Textures.DpLayer[layer], GetDepthTexture(Textures, layer));
        ConfineToBricks(true);
        currentCamera.CopiesOccluderWhole = IsDepthReadWhole(layer);
        Draw(GetCullingMask(), Colour.Clear, first ? _dpFirstLayerShader : _dpSecondLayerShader, TypeTag);
        currentCamera.CopiesOccluderWhole = false;
        ConfineToBricks(false);
        if (_renderStandardObjects)
        {
            Draw(Layers.Mask(DEFAULT_DP_LAYER), ClearMode.None, first ? _dpFirstLayerStandardShader : _dpSecondLayerStandardShader);
        }
    }

    /// <summary>Records the nearest faces that look away, from which the first layer learns how thick the plastic is.</summary>
    private void FindWhereLightLeaves()
    {
        currentCamera.SetTargets(Textures.DpLayer[1], Textures.DpDepth[1]);
        ConfineToBricks(true);
        Draw(GetCullingMask() | (_renderStandardObjects ? Layers.Mask(DEFAULT_DP_LAYER) : 0), Colour.Clear, _dpFirstLayerDepthShader);
        ConfineToBricks(false);
        Globals.SetTexture(SHADER_DP_NORMAL, Textures.DpLayer[1]);
        Globals.SetTexture(SHADER_DP_DEPTH0_TEX, Textures.DpDepth[1]);
    }

    /// <summary>
    /// Lets a layer clear, and copy the solid depth, only around its bricks. Later layers read the depth of earlier ones only where the
    /// same bricks are drawn again; ordinary objects, though, are drawn into a layer without a clear, and test against all of it.
    /// </summary>
    private void ConfineToBricks(bool on) => currentCamera.ConfinesToDraws = on && !_renderStandardObjects;
}

/// <summary>For the bricks of the model.</summary>
public sealed class RenderingInstructionTransparentStep : RenderingInstructionTransparentDP, IRenderingInstructionTransparentStep
{
    private bool _hasGhost;

    public void SetGhost(bool on) => _hasGhost = on;

    protected override int GetCullingMask() => Layers.Mask(TRANSPARENT_SELECTION_LAYER, TRANSPARENT_LAYER);

    /// <summary>The ghosts test against the first layer's depth over the whole view.</summary>
    protected override bool IsDepthReadWhole(int layer) => layer == 0 && _hasGhost;
}

/// <summary>For the parts panel.</summary>
public sealed class RenderingInstructionTransparentEop : RenderingInstructionTransparentDP, IRenderingInstructionTransparentEop
{
    protected override int GetCullingMask() => Layers.Mask(EOP_TRANSPARENT_LAYER);
}
