/*
 * Creates the passes, then the textures they share, and only then initializes each pass with this
 * pipeline, so that GetRenderTextureSet already has a set to return.
 */
namespace Farwind.Rendering;

/// <summary>The high tier: peeled transparency, arrows and soft shadows at full resolution.</summary>
public sealed class RenderingPipeline2DepthPeeling : RenderingPipeline2
{
    public override Type GetRequiredInterface() => typeof(IRenderingInstructionDepthPeeling);

    public override void Initialize()
    {
        base.Initialize();
        var textures = new RenderTextureSetDepthPeeling();
        textures.Init(layers: 4, features: 0, Display.Width, Display.Height, internalSize: 1);
        renderTextureSet = textures;
        // The cast throws if a type bears the marker interface without deriving from
        // RenderingInstructionDepthPeeling.
        foreach (RenderingInstructionDepthPeeling instruction in renderingInstructionList.Cast<RenderingInstructionDepthPeeling>())
        {
            instruction.Initialize(this);
        }
    }

    public override void RenderShadowMap(Camera shadowCamera, Camera softShadowCamera, SceneObject basePlaneObject)
    {
        foreach (RenderingInstructionDepthPeeling instruction in renderingInstructionList.Cast<RenderingInstructionDepthPeeling>())
        {
            instruction.RenderShadowMap(shadowCamera, softShadowCamera, basePlaneObject);
        }
    }

    /// <summary>
    /// Before Initialize the set is null and this does nothing.
    /// </summary>
    public override void ReleaseShadows() => (renderTextureSet as RenderTextureSetDepthPeeling)?.ReleaseShadow();

    /// <summary>
    /// Three layers use indices 0 to 2 of the four DpLayer textures made in Initialize; a count
    /// above four would overrun them.
    /// </summary>
    public override int GetTransparencyLayers() => 3;
}
