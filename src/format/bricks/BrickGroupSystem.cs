namespace Tovo.Vaxel;

/// <summary>A named way of grouping the bricks of a document.</summary>
public sealed class BrickGroupSystem
{
    public string? Name { get; set; }

    public List<BrickGroup> Groups { get; set; } = [];
}

/// <summary>One group of a <see cref="BrickGroupSystem"/>.</summary>
public sealed class BrickGroup
{
    public string? Name { get; set; }

    public List<Brick> Bricks { get; set; } = [];

    public List<Behavior> Behaviors { get; set; } = [];
}
