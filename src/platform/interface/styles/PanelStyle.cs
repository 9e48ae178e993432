namespace Farwind.Platform.Interface;

/// <summary>The look of a rounded box. Lengths are canvas units.</summary>
public sealed record PanelStyle(Colour Fill, float Radius = 0)
{
    /// <summary>A radius that makes a circle or a pill of any size.</summary>
    public const float Round = float.MaxValue;

    /// <summary>Makes the fill a gradient, from <see cref="Fill"/> at the top.</summary>
    public Colour? FillBottom { get; init; }

    /// <summary>A line inside the edge.</summary>
    public Edging Border { get; init; }

    /// <summary>A solid band under the box, outside its rectangle, that gives it thickness.</summary>
    public Edging Lip { get; init; }

    /// <summary>A soft shadow; its width is the blur. It costs more to draw than a lip.</summary>
    public Edging Shadow { get; init; }

    internal static float CornerOf(Rect rect, float radius) => Math.Max(0, Math.Min(radius, Math.Min(rect.Width, rect.Height) / 2));
}

/// <summary>A border, lip or shadow. A width of zero leaves it out.</summary>
public readonly record struct Edging(Colour Colour, float Width);
