namespace Farwind.Rendering;

/// <summary>
/// Renders a view once as its camera is set, with no passes of the pipeline, and smooths its edges on the way to the destination.
/// It serves both tiers, at full size.
/// </summary>
public sealed class RenderingInstructionPlain : RenderingInstructionDepthPeeling, IRenderingInstructionPlain, IRenderingInstructionSimple
{
    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);

        // The frame's working image is as large as the screen and has a depth buffer; no later pass of this view needs it.
        currentCamera.Target = source;
        currentCamera.Render();
        SmoothEdges(source, destination);
    }
}
