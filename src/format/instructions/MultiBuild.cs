namespace Tovo.Vaxel;

/// <summary>Declares that a sub-build is built once more, from bricks of its own.</summary>
public sealed class MultiBuild
{
    public required Step Parent { get; set; }

    public string? Name { get; set; }

    public List<Brick> Bricks { get; set; } = [];

    public SubBuild Master { get; set; } = null!;
}
