namespace Farwind.Rendering;

/// <summary>Lays all ghosts faintly over the destination, whatever stands before them.</summary>
public sealed class RenderingInstructionGhostS : RenderingInstructionSimple, IRenderingInstructionGhost
{
    private Shader _ghostShader = null!;
    private Material _ghostMaterial = null!;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _ghostShader = Assets.GetShader(SN_NP_GHOST);
        _ghostMaterial = Assets.GetMaterial(SN_NP_BLEND_GHOSTS);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.SetTargets(Textures.Ghost, WorkingImage(source));
        Draw(Layers.Mask(GHOST_TRANSPARENT_LAYER), Colour.Clear, _ghostShader);
        Draw(Layers.Mask(GHOST_TRANSPARENT_LAYER, GHOST_LAYER), ClearMode.None);
        Globals.SetFloat(SHADER_ALPHA, RenderingManager.GhostAlpha);
        BlitFiltered(Textures.Ghost, destination, _ghostMaterial);
    }
}
