namespace Farwind.Rendering;

/// <summary>The low tier: plain blending, no shadows, and half the resolution on a large screen.</summary>
public sealed class RenderingPipeline2Simple : RenderingPipeline2
{
    public override Type GetRequiredInterface() => typeof(IRenderingInstructionSimple);

    public override void Initialize()
    {
        base.Initialize();
        renderTextureSet = new RenderTextureSetSimple();
        renderTextureSet.Init();
        foreach (RenderingInstruction instruction in renderingInstructionList)
        {
            if (instruction is RenderingInstructionSimple simple)
            {
                simple.Initialize(this);
            }
            else
            {
                instruction.Initialize(renderTextureSet);
            }
        }
    }
}
