/*
 * Merges images that earlier passes left in the texture set, by one blit to the destination. It
 * draws no geometry itself, so Output, Mask and the depth textures must still hold this view's
 * content.
 */
namespace Farwind.Rendering;

/// <summary>Combines the blended image and the opaque ghosts in a single step.</summary>
public sealed class RenderingInstructionGhostDP : RenderingInstructionDepthPeeling, IRenderingInstructionGhost
{
    private Material _ghostMaterial = null!;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _ghostMaterial = Assets.GetMaterial(SN_DP_BLEND_GHOSTS);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        Globals.SetTexture(SHADER_DP_LAYER0_TEX, Textures.Output);
        // The outline pass and the opaque ghost pass both clear and redraw Mask, so it holds the
        // ghosts only if their pass ran later.
        Globals.SetTexture(SHADER_DP_LAYER1_TEX, Textures.Mask);
        Globals.SetTexture(SHADER_DP_DEPTH0_TEX, Textures.Depth);
        Globals.SetTexture(SHADER_DP_DEPTH1_TEX, Textures.Temp);
        Globals.SetTexture(SHADER_DP_DEPTH2_TEX, Textures.Temp2);
        Globals.SetTexture(SHADER_DP_DEPTH3_TEX, Textures.Temp3);
        Globals.SetFloat(SHADER_ALPHA, RenderingManager.GhostAlpha);
        Gpu.Blit(Textures.Main, destination, _ghostMaterial, pass: 0);
    }
}
