namespace Farwind.Rendering;

/// <summary>Copies the working image into the destination, with the outline if there is one.</summary>
public sealed class RenderingInstructionBlendS : RenderingInstructionSimple, IRenderingInstructionBlend
{
    private readonly OutlineStyle _outline = new();
    private Material _outlineMaterial = null!;

    public void SetOutline(bool on) => _outline.IsOn = on;

    public void SetOutlineColor(Colour color) => _outline.Color = color;

    public void SetTexelSize(Vector2 texelSize) => _outline.TexelSize = texelSize;

    public void SetOutlineThickness(float thickness) => _outline.Thickness = thickness;

    public void SetLayers(int layers)
    {
        // This tier peels nothing.
    }

    public void SetGhost(bool on)
    {
        // Ghosts are laid over the destination, so they change nothing here.
    }

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _outlineMaterial = Assets.GetMaterial(SN_NP_OUTLINE);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        RenderTexture image = WorkingImage(source);
        if (_outline.IsOn)
        {
            _outline.Publish();
            Globals.SetTexture(SHADER_DP_MARK_TEX, Textures.Main);
            Gpu.Blit(image, Textures.Ghost, _outlineMaterial);
            image = Textures.Ghost;
        }

        if (Textures.Temp is null)
        {
            SmoothEdges(image, destination);
        }
        else
        {
            // Smoothing before enlarging costs a quarter, and finds the steps in an edge while they are still sharp.
            SmoothEdges(image, Textures.Main);
            BlitFiltered(Textures.Main, destination);
        }
    }
}
