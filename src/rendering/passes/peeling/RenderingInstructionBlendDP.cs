namespace Farwind.Rendering;

/// <summary>Lays the transparent layers and the outline over the opaque image. Unless ghosts follow, that finishes the view.</summary>
public sealed class RenderingInstructionBlendDP : RenderingInstructionDepthPeeling, IRenderingInstructionBlend
{
    private readonly OutlineStyle _outline = new();
    private int _layers;
    private bool _hasGhost;
    private Material _blendMaterial = null!;

    public void SetOutline(bool on) => _outline.IsOn = on;

    public void SetOutlineColor(Colour color) => _outline.Color = color;

    public void SetTexelSize(Vector2 texelSize) => _outline.TexelSize = texelSize;

    public void SetOutlineThickness(float thickness) => _outline.Thickness = thickness;

    public void SetLayers(int layers)
    {
        if (_layers != layers)
        {
            _layers = layers;
            EnableLayerKeywords(_blendMaterial, layers);
        }
    }

    public void SetGhost(bool on) => _hasGhost = on;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _blendMaterial = Assets.GetMaterial(SN_DP_BLEND);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        if (_outline.IsOn)
        {
            _outline.Publish();
        }

        EnableMaterialKeyword(_blendMaterial, KW_USE_OUTLINE, _outline.IsOn);
        Globals.SetTexture(SHADER_MAIN_TEX, Textures.Main);
        Globals.SetTexture(SHADER_DP_MARK_TEX, Textures.Mask);
        PublishLayers(_blendMaterial, Math.Max(_layers, 1));
        Gpu.Blit(Textures.DpLayer[0], Textures.Output, _blendMaterial, pass: 0);
        if (!_hasGhost)
        {
            SmoothEdges(Textures.Output, destination);
        }
    }
}
