/*
 * Draws one interface layer into the texture last given to SetBlendTexture; the destination goes
 * only to the base call.
 */
namespace Farwind.Rendering;

/// <summary>Draws a view's own interface over it, after the edges were smoothed.</summary>
public sealed class RenderingInstructionUIDP : RenderingInstructionDepthPeeling, IRenderingInstructionUI
{
    private RenderTexture? _blendTexture;

    public void SetBlendTexture(RenderTexture? texture) => _blendTexture = texture;

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        currentCamera.Target = _blendTexture;
        currentCamera.BackgroundColour = Colour.Clear;
        // Clearing only depth keeps the image beneath, while its old depths cannot hide the
        // interface.
        Draw(Layers.Mask(ONBOARDING_UI_LAYER), ClearMode.Depth);
    }
}
