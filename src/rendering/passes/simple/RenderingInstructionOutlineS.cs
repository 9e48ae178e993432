namespace Farwind.Rendering;

/// <summary>Draws the marks of the new bricks, where the stencil says that they are visible.</summary>
public sealed class RenderingInstructionOutlineS : RenderingInstructionSimple, IRenderingInstructionOutline
{
    private SceneObject? _backgroundObject;
    private Shader _stencilShader = null!;
    private Shader _markShader = null!;

    public void SetBackgroundObject(SceneObject? backgroundObject) => _backgroundObject = backgroundObject;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _stencilShader = Assets.GetShader(SN_NP_STENCIL);
        _markShader = Assets.GetShader(SN_NP_MARK);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        SceneObject background = _backgroundObject ?? throw new InvalidOperationException("The outline needs a background object.");

        // A stencil cannot be sampled, so the background, which covers the view, is drawn through it into a colour texture.
        ClearColorBuffer(Textures.Ghost, Colour.Clear);
        currentCamera.SetTargets(Textures.Ghost, WorkingImage(source));
        Draw(Layers.Mask(background.Layer), ClearMode.None, _stencilShader, TypeTag);

        currentCamera.Target = Textures.Main;
        Globals.SetFloat(SHADER_DP_MARK_Y, 0);
        Globals.SetTexture(SHADER_GLOW_STENCIL_TX, Textures.Ghost);
        Draw(Layers.Mask(TRANSPARENT_SELECTION_LAYER, OPAQUE_SELECTION_LAYER), ClearMode.Colour, _markShader);

        Globals.SetFloat(SHADER_DP_MARK_Y, 1);
        Globals.SetFloat(SHADER_DP_MARK, 0);
        Draw(Layers.Mask(ARROW_LAYER), ClearMode.None, _markShader);
    }
}
