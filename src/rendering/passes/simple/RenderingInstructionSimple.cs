namespace Farwind.Rendering;

/// <summary>The base of the low tier's passes.</summary>
public class RenderingInstructionSimple : RenderingInstruction, IRenderingInstructionSimple
{
    protected RenderTextureSetSimple Textures => (RenderTextureSetSimple)renderTextureSet;

    public virtual void Initialize(RenderingPipeline2Simple pipeline) => Initialize(pipeline.GetRenderTextureSet()!);

    /// <summary>The frame's own image, or the half-size one that stands in for it on a large screen.</summary>
    protected RenderTexture WorkingImage(RenderTexture source) => Textures.Temp ?? source;
}
