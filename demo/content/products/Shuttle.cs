/*
 * Builds the ship around its own origin as one chain and shifts the whole into place at the end.
 * The hull starts at level 0, gets its underside below that, and then rises to the roof. Thruster
 * is an upright stack that Build mounts on its side, twice, at the back.
 */
using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>A small winged ship that visits the station. It waits on the table beside the stand.</summary>
internal static class Shuttle
{
    /// <summary>
    /// Starwheel opens bags 1 to 8, and this chain opens 9. The underside plates lie at level -1,
    /// so the final move of one level up brings them to level 0.
    /// </summary>
    public static Assembly Build() => new Assembly(DemoProducts.ShuttlePath)
        .OpenBag(9)
        .Put(Plate4x8, White, At(0, 0, 0, Right))
        .Put(WingRight, Red, At(3.5, 0, -2))
        .Put(WingLeft, Red, At(-3.5, 0, -2))
        .Put(Plate2x8, White, At(0, 1, -3))
        .Put(Plate2x4, Navy, At(0, 1, -1))
        .Put(RoundPlate4, Navy, At(0, 1, 2))
        .Put(Plate2x4, White, At(0, 0, 5))
        .UpsideDown()
        .Put(Plate2x6, DarkGrey, At(0, -1, 3, Right))
        .Put(Plate2x4, DarkGrey, At(0, -1, -3))
        .Show(Front)
        .Put(Curve2x1, White, At(2.5, 1, -1).Mirrored())
        .Put(Curve3x2, Red, At(0, 1, 5.5))
        .Put(Curve2x1, White, At(1.5, 1, 5).Mirrored())
        .Attach(Crew.Astronaut(Teal, Prints.Wink), At(0, 2, 2))
        .WithArrows()
        .Put(Bubble, Clear, At(0, 2, 2))
        .Put(Brick2x4, White, At(0, 2, -1))
        .Put(EyeBrick, LightGrey, At(1, 2, -3, Back).Mirrored())
        .Put(Tile2x2, White, At(3, 2, -3).Mirrored(), Prints.Planet)
        .Put(RoundPlate1, ClearGreen, At(4.5, 1, -3.5))
        .Put(RoundPlate1, ClearRed, At(-4.5, 1, -3.5))
        .Put(Plate4x4, Navy, At(0, 5, -2))
        .Put(Curve2x2, White, At(1, 6, -1).Mirrored())
        .Show(Back)
        .Attach(Thruster(), Sideways(1, 4.75, -4, Back).Mirrored())
        .Show(Front)
        .Put(Tile1x4, Yellow, At(0, 6, -2.5), Prints.Hazard)
        .Put(Tile1x1, White, At(1.5, 6, -3.5).Mirrored())
        .Put(SmallFin, Red, At(0, 6, -3.5, Back))
        .Moved(At(3, 1, 22)[0]);

    /// <summary>
    /// Level 0 is the end that meets the ship. Mounted sideways and facing back, higher levels
    /// reach further behind it.
    /// </summary>
    private static Assembly Thruster() => new Assembly("Thruster")
        .Put(RoundPlate2, DarkGrey, At(0, 0, 0))
        .Put(RoundPlate2, ClearYellow, At(0, 1, 0))
        .Put(NoseCone2, ClearOrange, At(0, 2, 0), accent: ClearRed);
}
