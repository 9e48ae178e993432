/*
 * Lists the pieces of the launch pad and its tower in building order. The pad is laid around the
 * origin from y -5 upwards, below the level where y is 0. The tower rises at x 10 in storeys of
 * ten plate heights and ends in a walkway that reaches back over the pad. Storey, FuelTank and
 * Walkway are built around their own origins and attached by Build.
 */
using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>The pad under the rocket, and the tower to its right.</summary>
internal static class LaunchTower
{
    /// <summary>
    /// Storey plates lie at y -1, 9, 19, 29 and 39, with lattices 9 high between them. The lattices
    /// change from the x sides to the z sides and back, and the lamps take an open side. The hazard
    /// tiles at x 4 bridge the joint between the two blue halves of the pad. The pipe starts at y
    /// 4, on top of the front tank.
    /// </summary>
    public static Assembly Build() => new Assembly(DemoProducts.TowerPath)
        .OpenBag(3)
        .Put(Plate4x8, Blue, At(0, -5, -2).Row(2, z: 4))
        .Put(Plate4x4, LightGrey, At(0, -4, 0))
        .Put(Plate2x2, LightGrey, At(0, -4, 3).Around(4))
        .Put(Plate4x8, Blue, At(8, -5, -2).Row(2, z: 4))
        .Put(Tile1x4, Yellow, At(4, -4, -3.5).Row(2, z: 7), Prints.Hazard)
        .Put(Slope2x2, LightGrey, At(-3, -4, 3), Prints.Dials)
        .Put(RoundTile1, ClearRed, At(-3.5, -1, 2.5))
        .Put(RoundTile1, ClearGreen, At(-2.5, -1, 2.5))
        .Put(Tile2x2, DarkGrey, At(5, -4, 0).Row(2, x: 2), Prints.Vents)
        .Put(Brick1x4, White, At(10, -4, -1.5).Row(2, z: 3))
        .Put(Brick1x2, White, At(8.5, -4, 0, Left).Row(2, x: 3), Prints.Vents)
        .Stick(Sticker.Countdown, Sideways(10, -2.5, 2))
        .Put(RoundPlate1, ClearOrange, At(8.5, -4, 3.5).Row(4, x: 1))
        .Attach(FuelTank(), [.. At(7, -4, 3), .. At(7, -4, -3), .. At(11, -4, -3)])
        .Pipe(Yellow, At(7, 4, 3), At(2.5, -4, 2.5))
        .Attach(Storey(), At(10, -1, 0))
        .OpenBag(4)
        .Put(Plate4x4, White, At(10, 9, 0))
        .Put(Lattice, Red, At(10, 10, -1.5).Row(2, z: 3))
        .Put(RoundPlate1, ClearYellow, At(8.5, 10, -0.5).Row(2, z: 1))
        .Put(Plate4x4, White, At(10, 19, 0))
        .Put(Lattice, Red, At(8.5, 20, 0, Left).Row(2, x: 3))
        .Put(RoundPlate1, ClearYellow, At(9.5, 20, 1.5).Row(2, x: 1))
        .Put(Plate4x4, White, At(10, 29, 0))
        .Put(Lattice, Red, At(10, 30, -1.5).Row(2, z: 3))
        .Put(RoundPlate1, ClearYellow, At(8.5, 30, -0.5).Row(2, z: 1))
        .Put(Plate4x4, White, At(10, 39, 0))
        .Attach(Walkway(), At(6, 40, 0))
        .Attach(Crew.Astronaut(Orange, Prints.Smile), At(5, 41, 0))
        .Put(Plate1x4, Yellow, At(10, 40, -1.5).Row(2, z: 3))
        .Put(Plate2x2, Yellow, At(11, 40, 0))
        .Put(Brick2x4, White, At(11, 41, 0, Left))
        .Put(Curve2x1, Red, At(9, 41, -1.5, Left).Row(2, z: 3))
        .Put(Jumper2x2, DarkGrey, At(11, 44, -1))
        .Put(Axle2, LightGrey, At(11, 45, -1))
        .Put(Dish4, White, At(11, 50, -1))
        .Put(Aerial, LightGrey, At(11, 51, -1), accent: Red)
        .Put(RoundBrick1, ClearYellow, At(10.5, 44, 1.5))
        .Put(RoundBrick1, ClearOrange, At(10.5, 47, 1.5))
        .Put(Cone1, ClearRed, At(10.5, 50, 1.5));

    /// <summary>
    /// Serves for the lowest storey; Build puts the upper ones piece by piece. Around sets the
    /// second lattice opposite the first, at x -1.5.
    /// </summary>
    private static Assembly Storey() => new Assembly("Storey")
        .Put(Plate4x4, White, At(0, 0, 0))
        .Put(Lattice, Red, At(1.5, 1, 0, Left).Around(2))
        .Put(RoundPlate1, ClearYellow, At(0.5, 1, 1.5).Mirrored());

    /// <summary>
    /// The cone starts at 5 and is 3 high, so a tank at y -4 ends at 4, where the pipe in Build
    /// begins.
    /// </summary>
    private static Assembly FuelTank() => new Assembly("Fuel tank")
        .Put(RoundPlate2, DarkGrey, At(0, 0, 0))
        .Put(RoundBrick2, ClearGreen, At(0, 1, 0))
        .Put(RoundPlate2, Silver, At(0, 4, 0))
        .Put(Cone2, Green, At(0, 5, 0));

    /// <summary>
    /// The knobs from x -3 to 0 stay bare. With the walkway attached at x 6, the astronaut at x 5
    /// stands on those from -2 to 0.
    /// </summary>
    private static Assembly Walkway() => new Assembly("Walkway")
        .Put(Plate2x8, Yellow, At(0, 0, 0))
        .Put(Tile1x2, Yellow, At(-3.5, 1, 0, Left))
        .Put(Tile2x4, DarkGrey, At(2, 1, 0));
}
