namespace Farwind.Rendering;

/// <summary>
/// One pass of a view. A single instance serves every view, so a view sets the values it relies on before each render.
/// The pass leaves the camera's mask, clear mode, background colour and target as it needed them.
/// </summary>
public interface IRenderingInstruction
{
    RenderingInstruction GetRenderingInstruction();

    /// <param name="source">The frame's working image.</param>
    /// <param name="destination">Null is the screen.</param>
    void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera);
}

/// <summary>Marks the passes of the high tier.</summary>
public interface IRenderingInstructionDepthPeeling
{
    void RenderShadowMap(Camera shadowCamera, Camera softShadowCamera, SceneObject basePlaneObject);
}

/// <summary>Marks the passes of the low tier.</summary>
public interface IRenderingInstructionSimple;
