namespace Farwind.Demo.Content;

/// <summary>Bricks that hover together off their place in an exploded step.</summary>
/// <param name="Arrows">The points, in the model, at which they will join it, each with the brick that joins there.</param>
public sealed record Lift(IReadOnlyList<PlacedBrick> Bricks, Vector3 Offset, IReadOnlyList<(PlacedBrick Brick, Vector3 Point)> Arrows)
{
    private const float Distance = 2.2f;

    /// <summary>Pulls bricks straight off the joints that hold them to what is already built; none when they only stand on the table.</summary>
    public static Lift? Off(IReadOnlyList<PlacedBrick> bricks, IReadOnlyList<PlacedBrick> built)
    {
        Extent extent = Extent.Of(bricks.Select(brick => brick.Extent));
        var joints = (from neighbour in built
                      where neighbour.Extent.IsNear(extent, 0.1f)
                      from brick in bricks
                      from joint in brick.JointsWith(neighbour)
                      select (Brick: brick, Joint: joint)).ToList();
        if (joints.Count == 0)
        {
            return null;
        }

        // Two arrows, at the joints furthest to the left and right of the picture, say enough.
        var ends = joints.OrderBy(pair =>
            MathF.Round(pair.Joint.Position.X + 0.7f * pair.Joint.Position.Z + 0.1f * pair.Joint.Position.Y, 3)).ToList();
        IEnumerable<(PlacedBrick Brick, Vector3 Position)> arrows = new[] { ends[0], ends[^1] }.Distinct().Select(pair => (pair.Brick, pair.Joint.Position));
        return new(bricks, joints[0].Joint.Direction * Distance, [.. arrows]);
    }
}
