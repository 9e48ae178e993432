namespace Farwind.Rendering;

/// <summary>Draws the whole step view, transparent bricks and arrows included, in one render. It has no settings.</summary>
public sealed class RenderingInstructionOpaqueS : RenderingInstructionSimple, IRenderingInstructionOpaque
{
    public void SetBackgroundObject(SceneObject? backgroundObject)
    {
    }

    public void SetClearDepthTexture(bool clear)
    {
    }

    public void SetRenderShadows(bool on)
    {
    }

    public void SetUseCameraData(bool use)
    {
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.Target = WorkingImage(source);
        int mask = Layers.Mask(OPAQUE_SELECTION_LAYER, OPAQUE_LAYER, ARROW_LAYER, TRANSPARENT_LAYER, TRANSPARENT_SELECTION_LAYER);
        Draw(mask, RenderingManager.s_uncoveredColour);
    }
}
