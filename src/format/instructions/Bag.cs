namespace Tovo.Vaxel;

/// <summary>A numbered bag of the product.</summary>
public sealed class Bag
{
    public uint Number { get; set; }

    public Elements Elements { get; set; } = new();
}

/// <summary>A plain list of bricks.</summary>
public sealed class Elements
{
    public List<Brick> Bricks { get; } = [];
}
