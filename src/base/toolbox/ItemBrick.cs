namespace Tovo.Vaxel;

/// <summary>Describes a brick in the scene to a writer of documents.</summary>
public sealed class ItemBrick : Component
{
    public List<ItemPart> Parts { get; set; } = [];

    public int DesignId { get; set; }

    public static Bounds GetMultipleBrickBounds(IEnumerable<ItemBrick> bricks) =>
        Bounds.Around(bricks.Select(brick => brick.GetSingleBrickBounds()));

    public Bounds GetSingleBrickBounds() => Bounds.Around(Parts.Select(part => part.GetWholePartBounds(Vector3.Zero)));
}
