/*
 * Keeps an image between frames and, on every call, copies it into the camera's viewport. The
 * image is redrawn only when IsDirty answers true, so a clean frame costs just the copy. A redraw
 * runs the opaque pass first, then the transparent pass if the tier has one, then the blend, all
 * into the same image.
 */
namespace Farwind.Rendering.Tests;

/// <summary>Renders into a cached image while dirty and pastes that into its viewport, as the parts panel does.</summary>
internal sealed class PanelView : RenderingCamera
{
    public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        base.RenderWithPipeline(renderingPipeline, source, destination);
        int divisor = RenderingManager.UseHalfResolution() ? 2 : 1;
        // Made at the first call and reused while the property stays set. At half resolution a
        // 1280 by 720 screen gives an image of 640 by 360.
        RenderTexture cache = PersistentRenderTexture ??= new RenderTexture(Display.Width / divisor, Display.Height / divisor);
        if (IsDirty())
        {
            IRenderingInstructionTransparentEop? transparent = renderingPipeline.GetRenderingInstruction<IRenderingInstructionTransparentEop>();
            IRenderingInstructionBlendAlpha blend = renderingPipeline.GetRenderingInstruction<IRenderingInstructionBlendAlpha>()!;
            renderingPipeline.GetRenderingInstruction<IRenderingInstructionOpaqueLiteEop>()!.Render(source, cache, LocalCamera);
            transparent?.SetLayers(renderingPipeline.GetTransparencyLayers());
            transparent?.Render(source, cache, LocalCamera);
            blend.SetLayers(renderingPipeline.GetTransparencyLayers());
            blend.SetAlpha(1);
            blend.Render(source, cache, LocalCamera);
        }

        IRenderingInstructionCopyViewport copy = renderingPipeline.GetRenderingInstruction<IRenderingInstructionCopyViewport>()!;
        copy.SetCopyMesh(RenderingManager.GetCopyRectMesh());
        copy.SetFlipImage(MustFlipImage);
        copy.SetSourceTexture(cache);
        copy.Render(source, destination, LocalCamera);
    }
}
