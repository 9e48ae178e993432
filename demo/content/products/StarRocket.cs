/*
 * Stacks the rocket from the lower stage upwards in one chain, with its larger sections built
 * apart. Build attaches four boosters to the lower stage and then UpperStage, which in turn
 * attaches Capsule. Each section counts levels from its own zero, so a part's final height is its
 * own level plus those at which its sections are attached.
 */
using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>A two-stage rocket with four boosters. Its engines end at level -3, where the launch pad's top is.</summary>
internal static class StarRocket
{
    /// <summary>
    /// The levels of the tip are written out and must follow a change of height anywhere below. The
    /// upper stage starts at 26, its capsule 10 higher and the nose cone 11 above that, at 47,
    /// which leaves 14 levels for the cone before the plate at 61.
    /// </summary>
    public static Assembly Build() => new Assembly(DemoProducts.RocketPath)
        .OpenBag(1)
        .Put(Octagon6, DarkGrey, At(0, 0, 0))
        .Put(Plate2x3, White, At(0, 1, 3.5, Right).Around(4))
        .Put(RoundPlate4, White, At(0, 1, 0))
        .UpsideDown()
        .Put(Plate1x2, DarkGrey, At(0, 0, 3.5).Around(4))
        .WithArrows()
        .Put(Engine, Silver, At(0, -3, 3).Around(4))
        .Put(Engine, Gold, At(0, -3, 0))
        .Show(Front)
        .Put(RoundBrick4, Red, At(0, 2, 0))
        .Put(Hull4, White, At(0, 5, 0))
        .Put(RoundPlate4, Navy, At(0, 11, 0))
        .Put(Hull4, White, At(0, 12, 0))
        .Put(RoundPlate4, Navy, At(0, 18, 0))
        .Put(RoundBrick4, White, At(0, 19, 0))
        .Put(RoundPlate4, Orange, At(0, 22, 0))
        .Attach(Booster(), At(0, 2, 3).Around(4))
        .Put(BigFin, Red, At(0, 2, 4.5).Around(4))
        .OpenBag(2)
        .Put(RoundBrick2, Gold, At(0, 23, 0))
        .Put(RoundBrick1, Black, At(0.5, 23, 1.5).Around(4))
        .Put(RoundBrick1, Black, At(-0.5, 23, 1.5).Around(4))
        .Attach(UpperStage(), At(0, 26, 0))
        .Framed(Framing.CloseUp)
        .Put(RoundPlate1, Silver, At(0, 61, 0))
        .NextStep()
        .Put(Aerial, Silver, At(0, 62, 0), accent: Yellow);

    /// <summary>
    /// Attached at level 2, so the star at 13 ends up at 15.
    /// </summary>
    private static Assembly Booster() => new Assembly("Booster", levelsPerStep: 2)
        .Put(RoundBrick2, Orange, At(0, 0, 0))
        .Put(RoundBrick2, White, At(0, 3, 0))
        .Put(RoundBrick2, White, At(0, 6, 0))
        .Put(RoundPlate2, Orange, At(0, 9, 0))
        .Put(RoundBrick2, White, At(0, 10, 0))
        .Put(RoundBrick2, Navy, At(0, 13, 0), Prints.Star)
        .Put(NoseCone2, Orange, At(0, 16, 0), accent: Yellow);

    /// <summary>
    /// One plate, a hull of six levels and three more plates put the capsule at level 10. The two
    /// rows of blue lights make a ring of eight.
    /// </summary>
    private static Assembly UpperStage() => new Assembly("Upper stage")
        .Put(RoundPlate4, Orange, At(0, 0, 0))
        .Put(Hull4, White, At(0, 1, 0), Prints.Planet)
        .Put(RoundPlate4, Navy, At(0, 7, 0))
        .Put(RoundPlate2, Yellow, At(0, 8, 0))
        .Put(RoundPlate1, ClearBlue, At(0.5, 8, 1.5).Around(4))
        .Put(RoundPlate1, ClearBlue, At(-0.5, 8, 1.5).Around(4))
        .Put(RoundPlate4, Navy, At(0, 9, 0))
        .Attach(Capsule(), At(0, 10, 0));

    private static Assembly Capsule() => new Assembly("Capsule")
        .Put(RoundBrick4, White, At(0, 0, 0))
        .Put(Hull4, White, At(0, 3, 0), Prints.Porthole)
        .Put(RoundPlate4, White, At(0, 9, 0))
        .Put(RoundPlate4, Yellow, At(0, 10, 0))
        .Put(NoseCone4, Red, At(0, 11, 0), accent: Orange);
}
