namespace Farwind.Rendering;

/// <summary>Lays the ghosts that the solid bricks leave visible faintly over the destination.</summary>
public sealed class RenderingInstructionOpaqueGhostS : RenderingInstructionSimple, IRenderingInstructionOpaqueGhost
{
    private bool _includeArrows;
    private Shader _ghostShader = null!;
    private Material _ghostMaterial = null!;

    public void IncludeArrows(bool include) => _includeArrows = include;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _ghostShader = Assets.GetShader(SN_NP_GHOST);
        _ghostMaterial = Assets.GetMaterial(SN_NP_BLEND_GHOSTS);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.Target = Textures.Ghost;
        Draw(0, Colour.Clear);

        currentCamera.SetTargets(Textures.Ghost, WorkingImage(source));
        Draw(Layers.Mask(GHOST_TRANSPARENT_LAYER), ClearMode.None, _ghostShader);
        Draw(Layers.Mask(GHOST_TRANSPARENT_LAYER, GHOST_LAYER) | (_includeArrows ? Layers.Mask(ARROW_LAYER) : 0), ClearMode.None);
        Globals.SetFloat(SHADER_ALPHA, RenderingManager.GhostAlpha);
        if (!Textures.Ghost.IsBlank)
        {
            BlitFiltered(Textures.Ghost, destination, _ghostMaterial);
        }
    }
}
