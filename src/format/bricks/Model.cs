namespace Tovo.Vaxel;

/// <summary>A brick model without building instructions.</summary>
public sealed class Model
{
    public string? Name { get; set; }

    public List<Meta> Metas { get; set; } = [];

    public List<Brick> Bricks { get; set; } = [];

    public List<BrickGroupSystem> BrickGroupsSystems { get; set; } = [];
}
