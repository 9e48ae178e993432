/*
 * Draws the arrow layer into Main against Depth without clearing either, so the arrows join what
 * is already there; the opaque pass, which fills both textures, therefore has to run before this
 * one.
 */
namespace Farwind.Rendering;

/// <summary>Adds the guide arrows to the opaque image.</summary>
public sealed class RenderingInstructionArrowsDP : RenderingInstructionDepthPeeling, IRenderingInstructionArrows
{
    private Shader _arrowShader = null!;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _arrowShader = Assets.GetShader(SN_DP_ARROW);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.SetTargets(Textures.Main, Textures.Depth);
        Draw(Layers.Mask(ARROW_LAYER), ClearMode.None, _arrowShader);
    }
}
