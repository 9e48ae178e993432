namespace Farwind.Rendering;

/// <summary>What the low tier's two ghost passes share. They differ in whether solid bricks hide the ghosts.</summary>
public abstract class SimpleGhostPass : RenderingInstructionSimple
{
    private Shader _ghostShader = null!;
    private Material _ghostMaterial = null!;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _ghostShader = Assets.GetShader(SN_NP_GHOST);
        _ghostMaterial = Assets.GetMaterial(SN_NP_BLEND_GHOSTS);
    }

    /// <param name="clear">Clearing also drops the depth of the solid bricks.</param>
    protected void OverlayGhosts(RenderTexture source, RenderTexture? destination, ClearMode clear, int extraMask = 0)
    {
        currentCamera.SetTargets(Textures.Ghost, WorkingImage(source));
        currentCamera.BackgroundColour = Colour.Clear;
        Draw(Layers.Mask(GHOST_TRANSPARENT_LAYER), clear, _ghostShader);
        Draw(Layers.Mask(GHOST_TRANSPARENT_LAYER, GHOST_LAYER) | extraMask, ClearMode.None);
        Globals.SetFloat(SHADER_ALPHA, RenderingManager.GhostAlpha);
        if (!Textures.Ghost.IsBlank)
        {
            BlitFiltered(Textures.Ghost, destination, _ghostMaterial);
        }
    }
}
