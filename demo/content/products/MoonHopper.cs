/*
 * Lays out the lander as one chain of placements, in which the order of the calls is the order of
 * building. Build places the body, the suit and the trimmings around the lander's own origin. Leg
 * describes one leg around an origin of its own, and Build attaches it four times.
 */
using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>A four-legged lander for the youngest builders: a few big bricks a step.</summary>
internal static class MoonHopper
{
    /// <summary>
    /// Heights count plates, and a brick is three high: the bricks at level 1 reach level 4, where
    /// the second octagon lies.
    /// </summary>
    public static Assembly Build() => new Assembly(DemoProducts.LanderPath, bricksPerStep: 4)
        .Put(Octagon6, DarkGrey, At(0, 0, 0))
        .Put(Brick1x4, Gold, At(0, 1, 2.5).Around(2))
        .NextStep()
        .Put(Brick1x4, Gold, At(2.5, 1, 0, Right).Around(2))
        .Put(Brick2x2, Blue, At(0, 1, 0))
        .Put(Octagon6, Orange, At(0, 4, 0))
        .UpsideDown()
        .Attach(Leg(), At(0, -7, 3.5).Around(4))
        .Put(Engine, Silver, At(0, -3, 0))
        .Show(Front)
        .Put(RoundBrick4, Navy, At(0, 5, 0), Prints.Star)
        .Put(Wedge1x2, White, At(2.5, 5, 0, Right).Around(2))
        .Put(Tile1x2, Blue, At(0, 5, 2.5).Around(2), Prints.Solar)
        .Put(RoundPlate4, White, At(0, 8, 0))
        .Put(SpaceSuit, Orange, At(0, 9, 0), accent: White)
        .Put(SpaceHelmet, White, At(0, 14, 0), Prints.Smile)
        .WithArrows()
        .Put(Bubble, Clear, At(0, 9, 0))
        .Show(Back)
        .Put(Axle4, LightGrey, At(-2.5, 5, -1.5))
        .Put(RoundPlate1, ClearGreen, At(1.5, 5, -2.5).Mirrored())
        .Put(RoundBrick1, Blue, At(2.5, 5, -1.5))
        .Put(Dish2, White, At(-2.5, 15, -1.5))
        .Put(RoundPlate1, ClearRed, At(-2.5, 16, -1.5))
        .Put(Aerial, LightGrey, At(2.5, 8, -1.5), accent: Red)
        .Show(Front)
        .Put(RoundPlate1, ClearYellow, At(1.5, 5, 2.5).Mirrored())
        .Put(Cone1, Red, At(2.5, 5, 1.5, Right).Mirrored());

    /// <summary>
    /// Positive z points away from the lander, so the plate at 1.5 lands 3.5 + 1.5 = 5 studs from
    /// its centre, at level -7.
    /// </summary>
    private static Assembly Leg() => new Assembly("Leg")
        .Put(Plate2x2, Red, At(0, 0, 1.5))
        .Put(LandingLeg, White, At(0, 1, 0))
        .Put(Wedge1x2, Red, At(0, 1, 2));
}
