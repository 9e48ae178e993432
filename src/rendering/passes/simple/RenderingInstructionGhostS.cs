namespace Farwind.Rendering;

/// <summary>Lays all ghosts faintly over the destination, whatever stands before them.</summary>
public sealed class RenderingInstructionGhostS : SimpleGhostPass, IRenderingInstructionGhost
{
    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        OverlayGhosts(source, destination, ClearMode.Colour);
    }
}
