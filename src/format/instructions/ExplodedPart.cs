namespace Tovo.Vaxel;

/// <summary>One part that an explosion moves.</summary>
public sealed class ExplodedPart
{
    public Explode? Parent { get; set; }

    public required Part Part { get; set; }

    public IPartDeformation? PartDeformation { get; set; }

    public List<Arrow> Arrows { get; set; } = [];

    /// <summary>The variant that stands in for the part while it is exploded.</summary>
    public Identifier? Variant { get; set; }

    public Identifier Shape => Variant ?? Part.Shape;
}
