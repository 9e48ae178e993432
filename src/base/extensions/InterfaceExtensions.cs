namespace Base;

/// <summary>Changes an image's colour in part.</summary>
public static class ImageExtensions
{
    public static void UpdateAlpha(this Element image, float alpha) => image.Alpha = alpha;
}

/// <summary>Measures elements on the screen.</summary>
public static class UiRectExtensions
{
    /// <summary>In pixels. Y is taken from the pivot's distance to the top edge, so it is the bottom edge only for a centred pivot.</summary>
    public static Rect GetScreenSpaceRect(this Element element)
    {
        Vector2 size = element.Size * element.WorldScale.XY();
        return new Rect(element.Position.XY() - (size * element.Pivot with { Y = 1 - element.Pivot.Y }), size);
    }
}

/// <summary>Sets controls from code.</summary>
public static class UISetExtensions
{
    public static void Set(this Toggle toggle, bool value, bool sendCallback = false)
    {
        if (sendCallback)
        {
            toggle.IsOn = value;
        }
        else
        {
            toggle.SetOnSilently(value);
        }
    }
}
