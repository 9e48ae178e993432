/*
 * Builds the sections of the station, each around its own origin, for Build to put together. Those
 * that are mounted sideways start at level 0 with the end that is attached, so their height
 * becomes a length. Dock and Drive attach Pod, and Sector attaches Spoke, while Truss and Spoke
 * repeat a bay of five levels in a loop. The constants restate heights from Module and Truss in
 * studs, so they have to change together with those parts.
 */
using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

internal static partial class Starwheel
{
    // Sections that are built upright and mounted sideways: a plate of their height is 0.4 studs of the station's width.
    private const double ModuleLength = 29 * 0.4;
    /// <summary>
    /// The rear module ends at -1 - 11.6 = -12.6, where the drive's node begins. The nearer of the
    /// two stud rows on top of it is half a stud on, at -13.1.
    /// </summary>
    private const double SailMast = -1.5 - ModuleLength;
    /// <summary>
    /// Truss has this node at levels 30 to 35, so its middle is 32.5 plates, or 13 studs, from the
    /// root.
    /// </summary>
    private const double FirstNode = 32.5 * 0.4;
    /// <summary>
    /// Levels 45 to 50 give a middle 19 studs from the root.
    /// </summary>
    private const double SecondNode = 47.5 * 0.4;

    /// <summary>
    /// The last plate lies at level 28 and ends at 29, the number in ModuleLength. If the two
    /// differ, the section mounted behind overlaps or leaves a gap.
    /// </summary>
    private static Assembly Module(BrickColour stripe, Print print) => new Assembly("Module", bricksPerStep: 9, levelsPerStep: 2)
        .Put(RoundBrick2, Gold, At(0, 0, 0))
        .Put(Flare4, White, At(0, 3, 0))
        .Put(RoundPlate4, stripe, At(0, 6, 0))
        .Put(Hull4, White, At(0, 7, 0, Back), print)
        .Put(RoundPlate4, stripe, At(0, 13, 0))
        .NextStep()
        .Put(RoundBrick2, Yellow, At(0, 14, 0))
        .Put(RoundBrick1, ClearBlue, At(0.5, 14, 1.5).Mirrored().Around(4))
        .NextStep()
        .Put(RoundPlate4, stripe, At(0, 17, 0))
        .Put(RoundBrick4, White, At(0, 18, 0))
        .Put(RoundPlate4, stripe, At(0, 21, 0))
        .Put(RoundPlate2, White, At(0, 22, 0))
        .Put(RoundPlate1, Gold, At(0.5, 22, 1.5).Mirrored().Around(4))
        .NextStep()
        .Put(RoundPlate4, stripe, At(0, 23, 0))
        .Put(RoundPlate4, White, At(0, 24, 0))
        .Put(Cone4, White, At(0, 25, 0))
        .Put(RoundPlate2, DarkGrey, At(0, 28, 0));

    /// <summary>
    /// A node is five levels high and two studs wide, so 2.5 is its middle and 1 the distance to
    /// its faces. The sticker's -1.4 adds the 0.4 of the tile beneath it.
    /// </summary>
    private static Assembly Dock() => new Assembly("Dock")
        .Put(Node, LightGrey, At(0, 0, 0))
        .Attach(Pod(), Sideways(-1, 2.5, 0, Left).Around(2))
        .Attach(Pod(), Sideways(0, 2.5, 1))
        .Put(RoundPlate2, Yellow, At(0, 5, 0))
        .Put(RoundTile2, DarkGrey, At(0, 6, 0), Prints.Porthole)
        .Show(Back)
        .Put(Tile2x2, White, Sideways(0, 2.5, -1, Back))
        .Stick(Sticker.Patch, Sideways(0, 2.5, -1.4, Back));

    private static Assembly Pod() => new Assembly("Pod", levelsPerStep: 2)
        .Put(RoundPlate2, DarkGrey, At(0, 0, 0))
        .Put(RoundBrick2, Orange, At(0, 1, 0))
        .Put(RoundPlate2, White, At(0, 4, 0))
        .Put(RoundPlate2, Navy, At(0, 5, 0))
        .Put(Dome2, Azure, At(0, 6, 0));

    /// <summary>Fuel pods, and a sail on the side that ends up on top.</summary>
    private static Assembly Drive() => new Assembly("Sun sail")
        .Put(Node, LightGrey, At(0, 0, 0))
        .Attach(Pod(), Sideways(-1, 2.5, 0, Left).Around(2))
        .Attach(Pod(), Sideways(0, 2.5, 1))
        .Put(RoundPlate2, Teal, At(0, 5, 0))
        .Put(Dome2, Gold, At(0, 6, 0))
        .Show(Back)
        .Put(Plate2x2, White, Sideways(0, 2.5, -1, Back))
        .Put(Plate2x2, White, Sideways(0, 2.5, -1.4, Back))
        .Put(SunSail, ClearYellow, [Turn(Back) * Sideways(0, 3.75, -1.8, Back)[0]], Prints.Sail)
        .Put(RoundPlate1, Red, Sideways(0.5, 3.75, -1.8, Back).Mirrored());

    private static Assembly Truss()
    {
        var truss = new Assembly("Truss", levelsPerStep: 3);
        // A bay is a plate, four round bricks of three levels and another plate. Level 30 is left
        // out because the first node fills it, and the second node fills 45, so the tip starts at
        // 50.
        foreach (int level in new[] { 0, 5, 10, 15, 20, 25, 35, 40 })
        {
            // Put changes the assembly itself, so its result can be dropped here. Bays at 0, 10,
            // 20 and 40 get white bricks, the others red.
            truss.Put(Plate2x2, LightGrey, At(0, level, 0))
                .Put(RoundBrick1, level % 10 == 0 ? White : Red, At(0.5, level + 1, 0.5).Around(4))
                .NextStep()
                .Put(Plate2x2, LightGrey, At(0, level + 4, 0));
            if (level is 25 or 40)
            {
                truss.Put(Node, White, At(0, level + 5, 0));
            }
        }

        return truss.Put(RoundPlate2, Yellow, At(0, 50, 0)).Put(Cone2, White, At(0, 51, 0)).Put(Aerial, Silver, At(0, 54, 0), accent: Red);
    }

    /// <summary>Four studs wide and fourteen long, reaching forwards from its root at the origin.</summary>
    private static Assembly SolarWing() => new Assembly("Solar wing", bricksPerStep: 8)
        .Put(Plate4x4, Gold, At(0, 0, 2).Row(3, z: 4))
        .Put(Plate2x4, Gold, At(0, 0, 13))
        .UpsideDown()
        .Put(Plate2x8, DarkGrey, At(0, -1, 6, Right))
        .Put(Plate2x4, DarkGrey, At(0, -1, 12, Right))
        .Show(Front)
        .Put(Tile1x2, Blue, At(1, 1, 1.5).Mirrored().Row(4, z: 1), Prints.Solar)
        .Put(Tile1x2, Blue, At(1, 1, 5.5).Mirrored().Row(4, z: 1), Prints.Solar)
        .Put(Tile1x2, Blue, At(1, 1, 9.5).Mirrored().Row(4, z: 1), Prints.Solar)
        .Put(Tile1x2, Gold, At(0, 1, 13.5).Row(2, z: -13))
        .Put(RoundTile1, ClearRed, At(1.5, 1, 13.5).Mirrored())
        .Put(RoundTile1, White, At(1.5, 1, 0.5).Mirrored());

    /// <summary>
    /// Twenty levels in all, which WheelLevel relies on: the tower stands at Deck + 9 and the hub
    /// at Deck + 29.
    /// </summary>
    private static Assembly Tower() => new Assembly("Tower", bricksPerStep: 9)
        .Put(RoundPlate4, Blue, At(0, 0, 0))
        .Put(Hull4, White, At(0, 1, 0), Prints.Porthole)
        .Put(RoundPlate4, Blue, At(0, 7, 0))
        .Put(RoundBrick2, White, At(0, 8, 0))
        .Put(RoundBrick1, ClearYellow, At(0.5, 8, 1.5).Mirrored().Around(4))
        .Put(RoundPlate4, Blue, At(0, 11, 0))
        .Put(RoundBrick4, White, At(0, 12, 0))
        .Put(RoundPlate4, Blue, At(0, 15, 0))
        .Put(RoundBrick4, White, At(0, 16, 0))
        .Put(RoundPlate4, Silver, At(0, 19, 0));

    /// <summary>An eighth of the wheel. Its spoke runs back from the rim to the hub.</summary>
    private static Assembly Sector()
    {
        // The hub's axis lies RimRadius behind the sector's origin. Each copy is shifted to put
        // that axis at zero, turned by i times 15 degrees and shifted back, which carries it along
        // the rim. With -1, 0 and 1 in eight sectors of 45 degrees, the 24 places are evenly
        // spaced.
        Matrix4x4[] AlongRim(Matrix4x4[] place, params int[] twelfths) =>
        [
            .. twelfths.Select(i =>
                place[0] * At(0, 0, Moulds.RimRadius)[0] * Matrix4x4.CreateRotationY(i * MathF.PI / 12) * At(0, 0, -Moulds.RimRadius)[0]),
        ];

        return new Assembly("Wheel sector", levelsPerStep: 2)
            .Put(WheelRim, White, At(0, 0, 0))
            .Put(RoundPlate1, Navy, AlongRim(Sideways(0, 2.5, 1), -1, 0, 1))
            .Put(RoundTile1, ClearYellow, AlongRim(Sideways(0, 2.5, 1.4), -1, 0, 1))
            .Put(RoundPlate2, Orange, At(0, 5, 0))
            .Put(RoundPlate1, Azure, AlongRim(At(0, 5, 0), -1, 1))
            .Put(RoundTile1, ClearBlue, AlongRim(At(0, 6, 0), -1, 1))
            .Put(RoundPlate2, Lime, At(0, 6, 0))
            .Put(Dome2, ClearGreen, At(0, 7, 0))
            .Show(Back)
            .Attach(Spoke(), Sideways(0, 2.5, 2 - Moulds.RimRadius));
    }

    /// <summary>
    /// Three bays of five levels make 15 levels, or 6 studs. Level 0 is the hub end, which Sector
    /// mounts two studs from the axis.
    /// </summary>
    private static Assembly Spoke()
    {
        var spoke = new Assembly("Spoke", levelsPerStep: 3);
        for (int level = 0; level < 15; level += 5)
        {
            spoke.Put(RoundPlate1, Azure, At(0, level, 0))
                .Put(RoundBrick1, White, At(0, level + 1, 0))
                .Put(RoundPlate1, Azure, At(0, level + 4, 0));
        }

        return spoke;
    }
}
