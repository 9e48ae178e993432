using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>A small winged ship that visits the station. It waits on the table beside the stand.</summary>
internal static class Shuttle
{
    public static Assembly Build() => new Assembly(DemoProducts.ShuttlePath)
        .OpenBag(9)
        .Put(Plate4x8, White, At(0, 0, 0, Right))
        .Put(WingRight, Red, At(3.5, 0, -2))
        .Put(WingLeft, Red, At(-3.5, 0, -2, Back))
        .Put(Plate2x8, White, At(0, 1, -3))
        .Put(Plate2x4, Navy, At(0, 1, -1))
        .Put(RoundPlate4, Navy, At(0, 1, 2))
        .Put(Plate2x4, White, At(0, 0, 5))
        .Put(Plate1x1, White, At(1.5, 1, 3.5).Mirrored())
        .UpsideDown()
        .Put(Plate2x6, DarkGrey, At(0, -1, 3, Right))
        .Put(Plate2x4, DarkGrey, At(0, -1, -3))
        .Show(Front)
        .Put(Curve3x2, Red, At(0, 1, 5.5))
        .Put(Curve2x1, White, At(1.5, 1, 5).Mirrored())
        .Attach(Crew.Astronaut(Teal, Prints.Wink), At(0, 2, 2))
        .WithArrows()
        .Put(Bubble, Clear, At(0, 2, 2))
        .Put(Brick2x4, White, At(0, 2, -1))
        .Put(Curve2x1, Red, At(3.5, 2, -3).Mirrored())
        .Put(RoundPlate1, ClearGreen, At(4.5, 1, -3.5))
        .Put(RoundPlate1, ClearRed, At(-4.5, 1, -3.5))
        .Show(Back)
        .Put(Node, LightGrey, At(0, 2, -3))
        .Put(Tile2x2, White, Sideways(1, 4.5, -3, Right).Mirrored(), Prints.Planet)
        .Put(Curve2x2, White, At(0, 5, -1))
        .Put(Curve2x1, Red, At(1.5, 5, -1).Mirrored())
        .Attach(Thruster(), Sideways(0, 4.5, -4, Back))
        .Show(Front)
        .Put(Tile1x2, White, At(0, 7, -2.5))
        .Put(SmallFin, Red, At(0, 7, -3.5, Back))
        .Moved(At(-13, 1, 22)[0]);

    private static Assembly Thruster() => new Assembly("Thruster")
        .Put(RoundPlate2, DarkGrey, At(0, 0, 0))
        .Put(RoundPlate2, ClearYellow, At(0, 1, 0))
        .Put(NoseCone2, ClearOrange, At(0, 2, 0), accent: ClearRed);
}
