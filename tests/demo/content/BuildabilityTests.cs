/*
 * Tests whether the demo models could be put together by hand: no two rigid bricks share space,
 * each piece rests on something when its step comes, and each path is one connected whole.
 * Overlaps samples points with Volume and tries the knobs separately, while Unsupported replays
 * the steps in order and asks Holds what carries a piece. Both return descriptions of faults,
 * which AssertNone turns into a failure message.
 */
using Farwind.Demo.Content;
using static Farwind.Demo.Content.Grid;

namespace Farwind.Demo.Tests;

/// <summary>Every model could be built from real bricks, in the order of its steps.</summary>
public sealed class BuildabilityTests
{
    public static TheoryData<string> Products =>
        [DemoProducts.Lander, DemoProducts.LaunchSet, DemoProducts.Station, DemoProducts.Benchmark(500, 5)];

    [Theory]
    [MemberData(nameof(Products))]
    public void NoTwoRigidBricksOverlap(string number) =>
        AssertNone(DemoProducts.Find(number)!.Models.SelectMany(model => Overlaps(model.Bricks)));

    [Theory]
    [MemberData(nameof(Products))]
    public void EveryBrickStandsOnTheTableOrClipsToWhatIsBuilt(string number) =>
        AssertNone(DemoProducts.Find(number)!.Models.SelectMany(model => model.Paths).SelectMany(Unsupported));

    [Fact]
    public void EveryPathHoldsTogetherInOnePiece()
    {
        foreach (Assembly path in DemoProducts.Catalogue.SelectMany(product => product.Models).SelectMany(model => model.Paths))
        {
            List<PlacedBrick> apart = [.. path.Bricks.Skip(1)], joined = [path.Bricks.First()];
            // A flood fill from the first brick: joined grows while the loop walks it, so bricks
            // found now are searched from later. What is left in apart cannot be reached.
            for (int i = 0; i < joined.Count; i++)
            {
                PlacedBrick[] neighbours = [.. apart.Where(brick => Holds(joined[i], brick))];
                joined.AddRange(neighbours);
                apart.RemoveAll(neighbours.Contains);
            }

            AssertNone(apart.Select(Describe));
        }
    }

    /// <summary>
    /// Positions are in studs and plates, and a brick is three plates high. The upper brick is in
    /// turn seated, sunk by one plate, floating by one plate, and a quarter stud off the grid,
    /// where knobs meet plastic instead of sockets.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0, 0, 0)]
    [InlineData(1, 2, 0, 1, 1)]
    [InlineData(1, 4, 0, 0, 1)]
    [InlineData(0.25, 3, 0, 1, 1)]
    public void TheChecksNoticeSunkenFloatingAndOffGridBricks(double x, double y, double z, int overlaps, int unsupported)
    {
        Assembly pair = new Assembly("Pair").Put(Shapes.Brick2x2, Palette.Red, At(0, 0, 0)).Put(Shapes.Brick2x2, Palette.Red, At(x, y, z));
        Assert.Equal((overlaps, unsupported), (Overlaps(pair.Bricks).Count(), Unsupported(pair).Count()));
    }

    private static void AssertNone(IEnumerable<string> faults)
    {
        string report = string.Join('\n', faults);
        Assert.True(report.Length == 0, report);
    }

    private static string Describe(PlacedBrick brick) => $"{brick.Shape.Name} at {brick.Pose.Translation / new Vector3(Stud, Plate, Stud):0.##}";

    private static IEnumerable<string> Overlaps(IEnumerable<PlacedBrick> bricks)
    {
        (PlacedBrick Brick, Extent Extent)[] rigid = bricks.Where(brick => brick.Shape.Kind == ShapeKind.Rigid).Select(brick => (Brick: brick, brick.Extent)).ToArray();
        // Skipping past a's own index visits each pair once, and the cheap box test comes before
        // the costly sampling.
        return from a in rigid.Index()
               from b in rigid.Skip(a.Index + 1)
               where a.Item.Extent.IsNear(b.Extent, 0.1f) && Overlap(a.Item.Brick, b.Brick)
               select $"{Describe(a.Item.Brick)} overlaps {Describe(b.Brick)}";
    }

    private static bool Overlap(PlacedBrick a, PlacedBrick b)
    {
        const float Tolerance = 0.04f, Spacing = 0.11f;
        Func<Vector3, bool> inA = Volume.Of(a), inB = Volume.Of(b);
        Vector3 min = Vector3.Max(a.Extent.Min, b.Extent.Min) + new Vector3(Tolerance),
            max = Vector3.Min(a.Extent.Max, b.Extent.Max) - new Vector3(Tolerance);
        IEnumerable<float> Along(int axis) =>
            Enumerable.Range(0, 1000).Select(i => min[axis] + i * Spacing).TakeWhile(value => value < max[axis]);

        IEnumerable<Vector3> shared = from x in Along(0) from y in Along(1) from z in Along(2) select new Vector3(x, y, z);
        // The point itself and six neighbours 0.03 away along the axes. All seven must lie in both
        // bricks, so a point that merely grazes a surface is not an overlap.
        Vector3[] nudges = [default, .. Enumerable.Range(0, 6).Select(i => Vector3.Zero.WithElement(i / 2, i % 2 == 0 ? 0.03f : -0.03f))];
        return shared.Any(point => nudges.All(nudge => inA(point + nudge) && inB(point + nudge))) || KnobPokesInto(a, b, inB)
            || KnobPokesInto(b, a, inA);
    }

    /// <summary>
    /// Shells leave out the knobs, so these are tested here. A knob that fits a socket of the other
    /// brick is exempt; any other is probed at three points 0.12 along its direction.
    /// </summary>
    private static bool KnobPokesInto(PlacedBrick brick, PlacedBrick other, Func<Vector3, bool> inside) => brick.Shape.Knobs
        .Select(knob => knob.Moved(brick.Pose))
        .Where(knob => !other.Sockets.Any(knob.Fits))
        .Any(knob => Enumerable.Range(-1, 3).Any(i => inside(knob.Position + knob.Direction * 0.12f + Across(knob.Direction) * 0.15f * i)));

    private static Vector3 Across(Vector3 direction) => Swing(Vector3.UnitY, direction).X.AsVector3();

    private static IEnumerable<string> Unsupported(Assembly assembly)
    {
        var built = new List<PlacedBrick>();
        // Heights are measured in the assembly's own frame, so one built on its side still has a
        // level table, at the lowest point of its first brick.
        Matrix4x4.Invert(assembly.Frame, out Matrix4x4 upright);
        float table = assembly.Bricks.First().ExtentIn(upright).Min.Y;
        foreach (BuildStep step in assembly.Steps)
        {
            // A sub-build is checked by itself first, starting with nothing built and its own
            // table. Only the first of a step's sub-builds gets this, but all of them are placed
            // below.
            foreach (string fault in step.SubBuilds.Take(1).SelectMany(Unsupported))
            {
                yield return fault;
            }

            // A sub-build joins as one piece, held if any of its bricks is. Loose bricks come
            // singly and after it, so they may clip to it.
            foreach (PlacedBrick[] piece in step.SubBuilds.Select(subBuild => subBuild.Bricks.ToArray()).Concat(step.Bricks.Chunk(1)))
            {
                bool onTable = Math.Abs(piece[0].ExtentIn(upright).Min.Y - table) < 0.001f;
                if (!onTable && !piece.Any(brick => built.Any(earlier => Holds(earlier, brick))))
                {
                    yield return $"{Describe(piece[0])} of {assembly.Name} hangs in the air";
                }

                built.AddRange(piece);
            }
        }
    }

    /// <summary>
    /// A sticker needs all its corners, lowered by 0.07, inside one rigid brick, so it cannot
    /// straddle two. Everything else needs a joint.
    /// </summary>
    private static bool Holds(PlacedBrick earlier, PlacedBrick brick) => brick.Shape.Kind switch
    {
        ShapeKind.Sticker =>
            earlier.Shape.Kind == ShapeKind.Rigid && earlier.Extent.IsNear(brick.Extent, 0.1f) && brick.Shape.Shell.Vertices.All(
            corner => Volume.Of(earlier)(Vector3.Transform(corner.Position - Vector3.UnitY * 0.07f, brick.Pose))),
        _ => brick.JointsWith(earlier).Any(),
    };
}
