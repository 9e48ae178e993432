namespace Farwind.Platform.Interface;

/// <summary>How an <see cref="AspectFitter"/> reaches its ratio.</summary>
public enum AspectMode
{
    FitInParent,
    CoverParent,
    WidthSetsHeight,
    HeightSetsWidth,
}

/// <summary>While enabled, keeps its element at a ratio of width to height.</summary>
public sealed class AspectFitter(float ratio = 1, AspectMode mode = AspectMode.FitInParent) : Component
{
    public float Ratio { get; set; } = ratio;

    public AspectMode Mode { get; set; } = mode;

    internal void Apply(Element element)
    {
        if (!float.IsFinite(Ratio) || Ratio <= 0)
        {
            return;
        }

        float width = Mode == AspectMode.HeightSetsWidth ? element.Height * Ratio : element.Width;
        if (Mode is AspectMode.FitInParent or AspectMode.CoverParent && element.Parent is Element parent)
        {
            (element.AnchorMin, element.AnchorMax, element.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            width = Mode == AspectMode.FitInParent ? Math.Min(parent.Width, parent.Height * Ratio) : Math.Max(parent.Width, parent.Height * Ratio);
        }

        element.Resize(new Vector2(width, width / Ratio));
    }
}
