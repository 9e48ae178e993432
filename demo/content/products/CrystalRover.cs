/*
 * Lists the pieces of the rover and of its trailer in building order, as chains of calls on an
 * assembly. Places count knobs in x and z and plate heights in y, so what stands on a brick starts
 * 3 further up. Build and Trailer share one set of coordinates, with the trailer behind at
 * negative z. Wheel, SolarWing and Head are built around their own origins and attached by those
 * two.
 */
using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>A six-wheeled rover with a camera for a head, and the trailer in which it brings home crystals and a friend.</summary>
internal static class CrystalRover
{
    /// <summary>
    /// The wheel bricks at z -3, 0 and 3 are two deep, and the bricks at -1.5 and 1.5 close the
    /// spaces between them. At the back, plates at y 4, 5 and 6 take the height of one brick, and
    /// the yellow one at 5 reaches from z -3 to -6 as the coupling. Wheels sit at x -2 and 2, the
    /// sides of the body, and at y 2.5, halfway up the wheel bricks, so they must move with those.
    /// </summary>
    public static Assembly Build() => new Assembly(DemoProducts.RoverPath)
        .OpenBag(1)
        .Put(Plate4x8, DarkGrey, At(0, 0, 0, Right))
        .Put(WheelBrick, DarkGrey, At(0, 1, -3).Row(3, z: 3))
        .Put(Brick1x4, LightGrey, At(0, 1, -1.5).Row(2, z: 3))
        .Put(Brick2x4, White, At(0, 4, -1).Row(2, z: 2))
        .Put(Brick1x4, White, At(0, 4, 2.5).Row(2, z: -5))
        .Put(Overhang2x2, White, At(1, 4, 4).Mirrored())
        .Put(Plate1x4, White, At(0, 4, -3.5))
        .Put(Plate2x3, Yellow, At(0, 5, -4.5, Right))
        .Put(Plate1x1, White, At(1.5, 5, -3.5).Mirrored())
        .Put(Plate1x4, White, At(0, 6, -3.5))
        .Put(Plate2x6, Orange, At(0, 7, -3).Row(4, z: 2))
        .Put(Plate1x4, Orange, At(0, 7, 4.5))
        .Put(LampBrick, White, At(1.5, 8, 4.5).Mirrored())
        .Put(Brick1x2, White, At(0, 8, 4.5), Prints.Vents)
        .WithArrows()
        .Put(RoundTile1, ClearYellow, Sideways(1.5, 9.5, 5).Mirrored())
        .Put(Brick1x4, White, At(0, 8, 3.5))
        .Put(Brick1x4, White, At(1.5, 8, 1, Right).Mirrored())
        .Put(Curve2x1, Orange, [.. At(2.5, 8, 3).Mirrored(), .. At(2.5, 8, -3, Back).Mirrored()])
        .Put(Tile1x4, Yellow, At(2.5, 8, 0, Right).Mirrored(), Prints.Hazard)
        .Put(Brick2x2, DarkGrey, At(0, 8, 0))
        .Put(Slope2x2, LightGrey, At(0, 8, 2, Back), Prints.Dials)
        .Attach(Crew.Astronaut(Blue, Prints.Wink), At(0, 11, 0))
        .Put(Windscreen, ClearBlue, At(0, 11, 4))
        .Put(Tile1x4, Orange, At(1.5, 11, 1, Right).Mirrored())
        .OpenBag(2)
        .Show(Back)
        .Put(Brick2x4, White, At(0, 8, -2))
        .Put(Brick1x4, White, At(0, 8, -3.5, Back))
        .Stick(Sticker.Comet, Sideways(0, 9.5, -4, Back))
        .Put(Plate2x4, Azure, At(0, 11, -2))
        .Put(Plate1x4, Azure, At(0, 11, -3.5))
        .Put(Brick2x4, White, At(0, 12, -2))
        .Put(Wedge1x2, White, At(0, 12, -3.5, Back))
        .Put(RoundPlate1, ClearRed, At(1.5, 12, -3.5).Mirrored())
        .Attach(SolarWing(), [.. At(4, 15, -2), .. At(-4, 15, -2, Back)])
        .Put(Jumper2x2, DarkGrey, At(0, 15, -2))
        .Show(Front)
        .Put(Axle4, LightGrey, At(0, 16, -2))
        .Attach(Head(), At(0, 26, -2))
        .Attach(Wheel(), Sideways(-2, 2.5, -3, Left).Row(3, z: 3))
        .Show(Back)
        .Attach(Wheel(), Sideways(2, 2.5, -3, Right).Row(3, z: 3))
        .Show(Front)
        .WithArrows()
        .Put(RaisedAerial, Silver, At(-1.5, 16, -1.5), accent: Red)
        .Put(Dish2, Gold, At(1.5, 16, -1.5))
        .Put(RoundPlate1, ClearGreen, At(1.5, 17, -1.5));

    /// <summary>
    /// The yellow plate at y 6 reaches forward from z -8 to -5 and lies on the rover's coupling at
    /// y 5, overlapping it from -6 to -5. Shift either and the two no longer meet. Bag 3 follows
    /// the rover's two.
    /// </summary>
    public static Assembly Trailer() => new Assembly(DemoProducts.TrailerPath)
        .OpenBag(3)
        .Put(Plate4x8, DarkGrey, At(0, 0, -11, Right))
        .Put(WheelBrick, DarkGrey, At(0, 1, -13).Row(2, z: 4))
        .Put(Brick2x4, Teal, At(0, 1, -11))
        .Put(Brick1x4, Teal, At(0, 1, -14.5).Row(2, z: 7))
        .Put(Brick1x4, White, At(1.5, 4, -13, Right).Mirrored().Row(2, z: 4))
        .Put(Brick1x2, White, At(0, 4, -14.5))
        .Put(Plate2x2, White, At(0, 4, -8))
        .Put(Plate1x2, White, At(0, 5, -7.5))
        .Put(Plate2x3, Yellow, At(0, 6, -6.5, Right))
        .Put(Plate2x6, Teal, At(0, 7, -14).Row(4, z: 2))
        .Put(Curve2x1, White, [.. At(2.5, 8, -8).Mirrored(), .. At(2.5, 8, -14, Back).Mirrored()])
        .Put(Tile1x4, White, At(2.5, 8, -11, Right).Mirrored())
        .Put(RoundPlate4, Sand, At(0, 8, -13))
        .Put(RoundBrick1, Stardust, At(-0.5, 9, -13.5).Row(2, x: 1, z: 1))
        .Put(Gem, Stardust, At(-0.5, 12, -13.5).Row(2, x: 1, z: 1))
        .Put(Gem, ClearGreen, [.. At(-1.5, 9, -12.5), .. At(1.5, 9, -13.5)])
        .Put(Gem, ClearOrange, [.. At(-0.5, 9, -11.5), .. At(0.5, 9, -14.5)])
        .Put(RoundPlate4, White, At(0, 8, -9))
        .Attach(Crew.Alien(), At(0, 9, -9))
        .Attach(Wheel(), Sideways(-2, 2.5, -13, Left).Row(2, z: 4))
        .Show(Back)
        .Stick(Sticker.Comet, Sideways(0, 2.5, -15, Back))
        .Attach(Wheel(), Sideways(2, 2.5, -13, Right).Row(2, z: 4))
        .Show(Front)
        .Put(Gem, ClearBlue, At(-1.5, 9, -13.5));

    /// <summary>
    /// Built lying flat with the red cap on top; Sideways turns that face outwards on either side
    /// of the body.
    /// </summary>
    private static Assembly Wheel() => new Assembly("Wheel")
        .Put(Tyre, Yellow, At(0, 0, 0), accent: Rubber)
        .Put(RoundTile1, Red, At(0, 2, 0));

    /// <summary>
    /// The plate runs from x -3 to 3, the tiles only from -1 to 3. Attached at x 4, the wing begins
    /// at 1, right beside the two-wide jumper. The other wing gets a half turn, so its bare end
    /// points inwards too.
    /// </summary>
    private static Assembly SolarWing() => new Assembly("Solar wing")
        .Put(Plate2x6, LightGrey, At(0, 0, 0))
        .Put(Tile1x2, Blue, At(0, 1, -0.5).Row(2, z: 1).Row(2, x: 2), Prints.Solar);

    /// <summary>
    /// The eyes lie on the front face at z 1, halfway up the brick that runs from y 1 to 4.
    /// </summary>
    private static Assembly Head() => new Assembly("Camera head")
        .Put(Plate2x2, Orange, At(0, 0, 0))
        .Put(EyeBrick, White, At(0, 1, 0))
        .Put(RoundTile1, White, Sideways(0.5, 2.5, 1).Mirrored(), Prints.Eye)
        .Put(Curve2x2, Orange, At(0, 4, 0, Back));
}
