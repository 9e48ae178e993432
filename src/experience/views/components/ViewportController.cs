namespace MEVRA;

/// <summary>Keeps a camera's viewport on a rectangle of the interface.</summary>
public sealed class ViewportController : Component
{
    public required Camera Camera { get; init; }

    /// <summary>Null stands for the element that this component is on.</summary>
    public Element? Area { get; init; }

    public void UpdateCameraViewport()
    {
        Rect pixels = (Area ?? (Element)Owner).GetScreenSpaceRect();
        Camera.Viewport = new Rect(pixels.Min / Display.Size, pixels.Size / Display.Size);
    }

    protected override void OnLateFrame() => UpdateCameraViewport();
}
