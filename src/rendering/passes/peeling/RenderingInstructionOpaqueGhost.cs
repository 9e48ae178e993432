/*
 * Draws the ghosts into Mask, with their depth in Temp2, then blends that image over Output at
 * GhostAlpha. Fading the finished image, not each ghost, keeps overlapping ghosts from showing
 * through one another. It must follow the blend, which fills Output and still reads the outline
 * marks from Mask.
 */
namespace Farwind.Rendering;

/// <summary>Draws the opaque ghosts as one solid, and lays it faintly over the blended image.</summary>
public sealed class RenderingInstructionOpaqueGhost : RenderingInstructionDepthPeeling, IRenderingInstructionOpaqueGhost
{
    private const int OverlayPass = 1;

    private bool _includeArrows;
    private Material _ghostMaterial = null!;

    public void IncludeArrows(bool include) => _includeArrows = include;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _ghostMaterial = Assets.GetMaterial(SN_DP_BLEND_GHOSTS);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.SetTargets(Textures.Mask, Textures.Temp2);
        // Set only around this draw, as the camera goes on to serve other passes.
        currentCamera.ConfinesToDraws = true;
        Draw(Layers.Mask(GHOST_LAYER) | (_includeArrows ? Layers.Mask(ARROW_LAYER) : 0), Colour.Clear);
        currentCamera.ConfinesToDraws = false;

        Globals.SetTexture(SHADER_DP_MAIN_DEPTH, Textures.Depth);
        // Temp is not drawn here; it keeps the depth that the outline pass left.
        Globals.SetTexture(SHADER_DP_DEPTH0_TEX, Textures.Temp);
        Globals.SetTexture(SHADER_DP_DEPTH1_TEX, Textures.Temp2);
        Globals.SetTexture(SHADER_DP_LAYER1_TEX, Textures.Mask);
        Globals.SetFloat(SHADER_ALPHA, RenderingManager.GhostAlpha);
        if (!Textures.Mask.IsBlank)
        {
            // Where no ghost is drawn, the overlay adds nothing.
            BlitWhereDrawn(Textures.Mask, source, Textures.Output, _ghostMaterial, OverlayPass);
        }
    }
}
