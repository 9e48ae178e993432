namespace Farwind.Rendering;

/// <summary>Finishes a view drawn by a light pass: makes its labels and transparent bricks cover, and smooths its edges.</summary>
public sealed class RenderingInstructionBlendAlphaS : RenderingInstructionSimple, IRenderingInstructionBlendAlpha
{
    private Shader _adjustAlphaShader = null!;

    public void SetLayers(int layers)
    {
        // This tier peels nothing.
    }

    public void SetAlpha(float alpha)
    {
        // This tier does not fade views.
    }

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _adjustAlphaShader = Assets.GetShader(SN_ADJUST_ALPHA);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        Globals.SetFloat(SHADER_ALPHA, 1);
        currentCamera.Target = destination;
        Draw(Layers.Mask(EOP_UI_LAYER, EOP_TRANSPARENT_LAYER), ClearMode.None, _adjustAlphaShader);

        RenderTexture spare = destination is null ? source : Textures.Ghost;
        Gpu.Blit(destination ?? Gpu.Surface, spare);
        SmoothEdges(spare, destination);
    }
}
