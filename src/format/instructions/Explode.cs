namespace Tovo.Vaxel;

/// <summary>Moves parts apart to show how they fit.</summary>
public sealed class Explode
{
    public string? Name { get; set; }

    /// <summary>Null for a step's top-level explosion.</summary>
    public Explode? Parent { get; set; }

    public List<Explode> Explosions { get; set; } = [];

    public Transformation RigTransformation { get; set; }

    public Transformation ExplodedTransformation { get; set; }

    public List<ExplodedPart> ExplodedParts { get; set; } = [];
}
