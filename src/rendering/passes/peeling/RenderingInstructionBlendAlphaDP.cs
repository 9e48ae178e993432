namespace Farwind.Rendering;

/// <summary>Lays the transparent layers over the opaque image inside the viewport, and finishes the view.</summary>
public class RenderingInstructionBlendAlphaDP : RenderingInstructionDepthPeeling, IRenderingInstructionBlendAlpha
{
    protected Material blendMaterial = null!;

    private int layers;
    private float _alpha;

    public void SetLayers(int layers) => this.layers = layers;

    public void SetAlpha(float alpha) => _alpha = alpha;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        blendMaterial = Assets.GetMaterial(SN_EOP_BLEND);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        RenderTexture main = GetMainTexture();
        Globals.SetTexture(SHADER_MAIN_TEX, main);
        Globals.SetFloat(SHADER_ALPHA, _alpha);
        PublishLayers(blendMaterial, Textures.DpLayer.Length);
        EnableKeywords();

        RenderTexture blended = main == Textures.Output ? Textures.Main : Textures.Output;
        Gpu.Blit(Textures.DpLayer[0], blended, blendMaterial, pass: 0);

        // On the screen, earlier views show where this one is clear. A cached image is replaced.
        RenderTexture? output = GetOutputTexture() ?? destination;
        SmoothEdges(blended, output, overBackdrop: output is null);
    }

    protected virtual RenderTexture? GetOutputTexture() => null;

    protected virtual RenderTexture GetMainTexture() => Textures.Main;

    protected virtual void EnableKeywords()
    {
        EnableLayerKeywords(blendMaterial, layers);
        EnableMaterialKeyword(blendMaterial, KW_KEEP_ALPHA, false);
    }
}

/// <summary>For a generic view.</summary>
public sealed class RenderingInstructionBlendAlphaDPGen : RenderingInstructionBlendAlphaDP, IRenderingInstructionBlendAlphaGen;

/// <summary>For the transparent ghosts, whose layers are faded already and go over the blended image.</summary>
public sealed class RenderingInstructionBlendAlphaDPGhost : RenderingInstructionBlendAlphaDP, IRenderingInstructionBlendAlphaGhost
{
    protected override RenderTexture GetMainTexture() => Textures.Output;

    protected override void EnableKeywords()
    {
        base.EnableKeywords();
        EnableMaterialKeyword(blendMaterial, KW_KEEP_ALPHA, true);
    }
}
