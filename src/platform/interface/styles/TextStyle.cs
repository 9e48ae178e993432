namespace Farwind.Platform.Interface;

/// <summary>The look that a label starts with.</summary>
public sealed record TextStyle(float Size, Colour Colour)
{
    public Font Font { get; init; } = Font.Bold;

    public Anchor Align { get; init; } = Anchor.Centre;

    /// <summary>A multiple of the ordinary distance between lines.</summary>
    public float LineSpacing { get; init; } = 1;
}
