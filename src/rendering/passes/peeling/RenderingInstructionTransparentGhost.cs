namespace Farwind.Rendering;

/// <summary>Peels the transparent ghosts, and wipes each layer where an opaque ghost stands before it.</summary>
public sealed class RenderingInstructionTransparentGhost : RenderingInstructionTransparentDP, IRenderingInstructionTransparentGhost
{
    private const int OcclusionPass = 2;

    private Material _ghostMaterial = null!;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _ghostMaterial = Assets.GetMaterial(SN_DP_BLEND_GHOSTS);
    }

    protected override int GetCullingMask() => Layers.Mask(GHOST_TRANSPARENT_LAYER);

    protected override RenderTexture GetDepthTexture(RenderTextureSetDepthPeeling set, int layer) =>
        layer == 0 ? set.Temp3 : base.GetDepthTexture(set, layer);

    protected override void Peel(int layer)
    {
        RenderTransparentLayer(layer, RenderingManager.GhostAlpha);
        Globals.SetTexture(SHADER_DP_MAIN_DEPTH, Textures.Temp2);
        Globals.SetTexture(SHADER_DP_DEPTH0_TEX, Textures.Temp);
        Globals.SetTexture(SHADER_DP_DEPTH1_TEX, GetDepthTexture(Textures, layer));
        if (!Textures.DpLayer[layer].IsBlank)
        {
            // The layer is only dimmed, so where it is clear it stays so.
            BlitWhereDrawn(Textures.DpLayer[layer], Textures.Main, Textures.DpLayer[layer], _ghostMaterial, OcclusionPass);
        }
    }
}
