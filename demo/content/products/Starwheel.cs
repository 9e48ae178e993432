/*
 * Assembles the station on top of what Stand returns, with the heights above the stand counted
 * from Deck. Build places the central node, mounts modules fore and aft and a truss to each side,
 * adds wings at the trusses' nodes, and ends with the mast, tower, wheel and astronaut. Bags open
 * in rising order, 1 in Stand and 2 to 8 in Build, so moving a section can also change its bag.
 */
using static Farwind.Demo.Content.Facing;
using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>An orbital station on a stand: modules fore and aft, a solar truss to each side and a great wheel on top.</summary>
internal static partial class Starwheel
{
    /// <summary>The level of the underside of the central node, and of the other nodes in line with it.</summary>
    private const int Deck = 21;

    /// <summary>
    /// A node is five levels high, so its middle is at 23.5.
    /// </summary>
    private const double Axis = Deck + 2.5;
    /// <summary>
    /// The flare starts at Deck + 6 and takes 3 levels, the tower takes 20, and so the wheel lies
    /// at 50.
    /// </summary>
    private const int WheelLevel = Deck + 29;

    public static Assembly Build()
    {
        // The node's faces are 1 stud from its middle, and ModuleLength leads on to the far end of
        // a module, at 12.6.
        Assembly station = Stand()
            .OpenBag(2)
            .Put(Node, LightGrey, At(0, Deck, 0))
            .Attach(Module(Orange, Prints.Planet), Sideways(0, Axis, 1))
            .Attach(Dock(), Sideways(0, Axis, 1 + ModuleLength))
            .OpenBag(3)
            .Show(Back)
            .Attach(Module(Teal, Prints.Porthole), Sideways(0, Axis, -1, Back))
            .Attach(Drive(), Sideways(0, Axis, -1 - ModuleLength, Back))
            .Show(Front)
            .OpenBag(4)
            .Put(RoundPlate2, Gold, At(0, Deck + 5, 0))
            .Attach(Truss(), Sideways(-1, Axis, 0, Left).Around(2));

        // Index gives the pairs (0, 14) and (1, 20). The number picks the bag, 5 or 6, and the
        // colour of the dome.
        foreach ((int i, double x) in new[] { 1 + FirstNode, 1 + SecondNode }.Index())
        {
            // Mirrored and Around(2) together make four wings for each distance, two reaching
            // forwards and two backwards.
            station.OpenBag(5 + i)
                .Put(Plate2x2, Orange, At(x, Deck + 5, 0).Around(2))
                .Put(Plate2x8, DarkGrey, At(x, Deck + 6, 0, Right).Around(2))
                .Attach(SolarWing(), At(x, Deck + 7, 2).Mirrored().Around(2))
                .Put(RoundPlate2, White, At(x, Deck + 7, 0).Around(2))
                .Put(Dome2, i == 0 ? ClearGreen : ClearRed, At(x, Deck + 8, 0).Around(2))
                .Attach(Pod(), Hanging(x, Deck, 0).Around(2));
        }

        // Eight sectors of 45 degrees, each set out from the axis by the rim's radius, close the
        // wheel.
        return station
            .OpenBag(7)
            .Put(Axle4, LightGrey, At(-0.5, Deck + 7, SailMast))
            .Framed(Framing.Corner)
            .Put(Dish4, White, At(-0.5, Deck + 17, SailMast))
            .Put(RaisedAerial, Silver, At(-0.5, Deck + 18, SailMast), accent: Red)
            .Put(Flare4, White, At(0, Deck + 6, 0))
            .Attach(Tower(), At(0, Deck + 9, 0))
            .Put(WheelHub, Orange, At(0, WheelLevel, 0))
            .Attach(Sector(), At(0, WheelLevel, Moulds.RimRadius).Around(8))
            .OpenBag(8)
            .Put(RoundPlate4, White, At(0, WheelLevel + 5, 0))
            .Put(RoundPlate2, White, At(0, WheelLevel + 6, 0))
            .Put(RoundPlate1, ClearOrange, At(0.5, WheelLevel + 6, 1.5).Mirrored().Around(4))
            .Put(RoundPlate4, Lime, At(0, WheelLevel + 7, 0))
            .Attach(Crew.Astronaut(Red, Prints.Smile), At(0, WheelLevel + 8, 0))
            .Put(Bubble, Clear, At(0, WheelLevel + 8, 0));
    }

    private static Assembly Stand()
    {
        Assembly stand = new Assembly(DemoProducts.StationPath, bricksPerStep: 8)
            .OpenBag(1)
            .Put(Plate4x8, Navy, At(2, 0, 4).Around(4))
            .Put(Plate2x6, Purple, At(0, 1, -2).Row(3, z: 2))
            .Put(Tile2x4, Navy, At(0, 1, 5).Around(4))
            .Put(Tile1x4, Purple, At(0, 1, 3.5).Around(4))
            .Put(Tile2x2, Navy, At(5, 1, 5).Around(4), Prints.Star)
            .Put(Tile1x2, Navy, At(3, 1, 5.5).Mirrored().Around(4))
            .Put(RoundPlate1, Stardust, At(2.5, 1, 4.5).Mirrored().Around(4))
            .Put(RoundTile1, ClearYellow, At(3.5, 1, 3.5).Around(4))
            .Stick(Sticker.Comet, At(0, 2, 5))
            .Put(Wedge1x2, Azure, At(0, 2, 2.5).Around(4))
            .Put(Gem, Stardust, At(2.5, 2, 2.5).Around(4))
            .Put(Cone4, White, At(0, 2, 0));

        // Bricks go in at 5, 8, 11, 14 and 17 and end at 20, where the white plate fits under the
        // node. Deck - 6 must stay a multiple of three, or the last brick runs into that plate.
        for (int level = 5; level < Deck - 1; level += 3)
        {
            stand.Put(RoundBrick2, ClearBlue, At(0, level, 0));
        }

        return stand.Put(RoundPlate2, White, At(0, Deck - 1, 0));
    }
}
