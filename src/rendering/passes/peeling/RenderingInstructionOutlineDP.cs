namespace Farwind.Rendering;

/// <summary>Draws the arrows and the marks of the new bricks, as far as solid bricks leave them visible.</summary>
public sealed class RenderingInstructionOutlineDP : RenderingInstructionDepthPeeling, IRenderingInstructionOutline
{
    private Shader _outlineShader = null!;

    public void SetBackgroundObject(SceneObject? backgroundObject)
    {
        // This tier finds what is hidden by depth, without a background.
    }

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _outlineShader = Assets.GetShader(SN_DP_TRANSPARENT_OUTLINE);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.SetTargets(Textures.Mask, Textures.Temp);
        currentCamera.ConfinesToDraws = true;
        Globals.SetFloat(SHADER_DP_MARK_Y, 1);
        Draw(Layers.Mask(ARROW_LAYER), Colour.Clear, _outlineShader);
        Globals.SetFloat(SHADER_DP_MARK_Y, 0);
        Draw(Layers.Mask(TRANSPARENT_SELECTION_LAYER, OPAQUE_SELECTION_LAYER, TRANSPARENT_LAYER), ClearMode.None, _outlineShader);
        currentCamera.ConfinesToDraws = false;
    }
}
