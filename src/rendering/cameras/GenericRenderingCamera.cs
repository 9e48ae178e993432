/*
 * Draws one view in three passes, opaque, then transparent, then alpha blend, with instructions
 * that the pipeline supplies. Starting raises the refresh flag; the next render fetches the
 * instructions and lowers it, and later renders reuse them.
 */
namespace Farwind.Rendering;

/// <summary>A view of ordinary scene objects, with peeled transparency where the tier has it.</summary>
public sealed class GenericRenderingCamera : RenderingCamera
{
    private IRenderingInstructionBlendAlpha? _blendInstruction;
    private IRenderingInstructionOpaqueLiteGen? _opaqueInstruction;
    private IRenderingInstructionTransparent? _transparentInstruction;

    public override bool UseCameraData() => true;

    public override void RefreshInstructions(RenderingPipeline2 renderingPipeline)
    {
        _blendInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionBlendAlpha>();
        _opaqueInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionOpaqueLiteGen>();
        _transparentInstruction = renderingPipeline.GetRenderingInstruction<IRenderingInstructionTransparent>();
        // Left set, the flag would repeat these lookups in each render.
        refreshInstructions = false;
    }

    public override void RenderWithPipeline(RenderingPipeline2 renderingPipeline, RenderTexture source, RenderTexture? destination)
    {
        // Has to come first, since it fills the instruction fields when a refresh is due.
        base.RenderWithPipeline(renderingPipeline, source, destination);
        // Passes overwrite these settings on the shared camera as they draw, so they are put back
        // at the end.
        Camera camera = LocalCamera;
        (int, ClearMode, Colour) settings = (camera.CullingMask, camera.ClearMode, camera.BackgroundColour);
        int layers = renderingPipeline.GetTransparencyLayers();

        // This pass is required, whereas a pipeline without the other two just skips them.
        _opaqueInstruction!.Render(source, destination, camera);

        _transparentInstruction?.SetLayers(layers);
        _transparentInstruction?.SetRenderStandardObjects(true);
        _transparentInstruction?.Render(source, destination, camera);

        _blendInstruction?.SetAlpha(1);
        _blendInstruction?.SetLayers(layers);
        _blendInstruction?.Render(source, destination, camera);

        (camera.CullingMask, camera.ClearMode, camera.BackgroundColour) = settings;
    }

    protected override void OnStarted() => refreshInstructions = true;
}
