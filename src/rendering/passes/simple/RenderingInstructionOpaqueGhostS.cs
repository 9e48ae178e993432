namespace Farwind.Rendering;

/// <summary>Lays the ghosts that the solid bricks leave visible faintly over the destination.</summary>
public sealed class RenderingInstructionOpaqueGhostS : SimpleGhostPass, IRenderingInstructionOpaqueGhost
{
    private bool _includeArrows;

    public void IncludeArrows(bool include) => _includeArrows = include;

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.Target = Textures.Ghost;
        Draw(0, Colour.Clear);
        OverlayGhosts(source, destination, ClearMode.None, _includeArrows ? Layers.Mask(ARROW_LAYER) : 0);
    }
}
