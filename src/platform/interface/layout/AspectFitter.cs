namespace Farwind.Platform.Interface;

/// <summary>While enabled, makes its element as large as fits into the parent at a ratio of width to height.</summary>
public sealed class AspectFitter(float ratio = 1) : Component
{
    public float Ratio { get; set; } = ratio;

    internal void Apply(Element element)
    {
        if (float.IsFinite(Ratio) && Ratio > 0 && element.Parent is Element parent)
        {
            (element.AnchorMin, element.AnchorMax, element.AnchoredPosition) = (Vector2.Zero, Vector2.One, Vector2.Zero);
            float width = Math.Min(parent.Width, parent.Height * Ratio);
            element.Resize(new Vector2(width, width / Ratio));
        }
    }
}
