/*
 * Keeps a list of elements and sets their anchors to the edges of the screen's safe area. Elements
 * join the list when enabled and leave it when disabled. The whole list is anchored again when one
 * joins and, on mobile, when the size of the safe area changes.
 */
namespace Corvel;

/// <summary>Sits on a canvas and anchors the elements that register with it to the screen's safe area.</summary>
public sealed class CanvasSafeAreaHelper : Component
{
    private readonly List<SafeAreaElement> _safeAreaElements = [];
    private Vector2 _lastSafeArea = Display.SafeArea.Size;

    public static bool isLandscape => Display.Width > Display.Height;

    /// <summary>Gives every safe-area element of a window this helper.</summary>
    public void Adopt(SceneObject window) => window.GetAllInChildren<SafeAreaElement>(includeInactive: true).ForEach(item => item.Init(this));

    public void AddSafeAreaElement(SafeAreaElement element)
    {
        if (!_safeAreaElements.Contains(element))
        {
            _safeAreaElements.Add(element);
            ApplySafeArea();
        }
    }

    public void RemoveSafeAreaElemenet(SafeAreaElement element) => _safeAreaElements.Remove(element);

    protected override void OnFrame()
    {
        if (HostPlatform.IsMobile && Display.SafeArea.Size != _lastSafeArea)
        {
            _lastSafeArea = Display.SafeArea.Size;
            ApplySafeArea();
        }
    }

    /// <summary>
    /// Anchors are fractions of the canvas, so pixel positions are divided by its size: on a canvas
    /// 2000 wide, a safe area from 100 to 1900 gives 0.05 and 0.95. The owner must be a Canvas, or
    /// the cast throws.
    /// </summary>
    private void ApplySafeArea()
    {
        Vector2 pixels = ((Canvas)Owner).PixelRect.Size;
        foreach (Element element in _safeAreaElements.Select(item => item.Owner).Cast<Element>())
        {
            element.AnchorMin = Display.SafeArea.Min / pixels;
            element.AnchorMax = Display.SafeArea.Max / pixels;
        }
    }
}
