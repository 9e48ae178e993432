namespace Farwind.Platform.Interface;

/// <summary>The look of a rounded box. Lengths are canvas units.</summary>
public sealed record PanelStyle(Colour Fill, float Radius = 0)
{
    /// <summary>A radius that makes a circle or a pill of any size.</summary>
    public const float Round = float.MaxValue;

    /// <summary>A dark blue console panel.</summary>
    public static PanelStyle Night { get; } = new(Colour.Hex(0x233572), 32)
    {
        FillBottom = Palette.Panel,
        Border = new Edging(Palette.Edge, 3),
        Lip = new Edging(Colour.Hex(0x060B24), 8),
    };

    /// <summary>A dark hollow in a console panel.</summary>
    public static PanelStyle Well { get; } = new(Colour.Hex(0x070D2B), 16);

    /// <summary>A white card for the pale sky.</summary>
    public static PanelStyle Card { get; } = new(Colour.White, 32) { Lip = new Edging(Colour.Hex(0x8DB4DA), 8) };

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
