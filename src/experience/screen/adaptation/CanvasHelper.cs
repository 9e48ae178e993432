namespace MEVRA;

/// <summary>Fits elements of its canvas to the safe area of the screen.</summary>
public sealed class CanvasHelper : Component
{
    public IReadOnlyList<Element> safeAreaTransformArray { get; init; } = [];

    public void ApplySafeArea()
    {
        Vector2 pixels = Owner.Require<Canvas>().PixelRect.Size;
        foreach (Element element in safeAreaTransformArray)
        {
            (element.AnchorMin, element.AnchorMax) = (Display.SafeArea.Min / pixels, Display.SafeArea.Max / pixels);
        }
    }

    protected override void OnCreated() => ApplySafeArea();
}
