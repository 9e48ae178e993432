namespace Tovo.Vaxel;

/// <summary>Which brick lies in which bag. A brick that is listed in several bags counts as lying in the first.</summary>
public static class BuildingInstructionExtensions
{
    public static Bag? GetBagForBrick(this BuildingInstruction instruction, Brick brick) =>
        instruction.Bags.Values.FirstOrDefault(bag => bag.Elements.Bricks.Contains(brick));

    public static Dictionary<Brick, Bag?> GetBrickBagMapping(this BuildingInstruction instruction, IEnumerable<Brick> bricks)
    {
        var mapping = bricks.Distinct().ToDictionary(brick => brick, Bag? (_) => null);
        foreach (Bag bag in instruction.Bags.Values)
        {
            foreach (Brick brick in bag.Elements.Bricks)
            {
                if (mapping.TryGetValue(brick, out Bag? earlier) && earlier is null)
                {
                    mapping[brick] = bag;
                }
            }
        }

        return mapping;
    }

    /// <returns>The bag's own list, or an empty one when there is no such bag.</returns>
    public static List<Brick> GetBricksForBag(this BuildingInstruction instruction, uint bagNumber) =>
        instruction.Bags.TryGetValue(bagNumber, out Bag? bag) ? bag.Elements.Bricks : [];
}
