/*
 * Builds the brick catalogue once, while the static fields initialise: each field gets a shape
 * from a mould and passes it through Add, which stamps it with its number and the field's own name
 * and appends it to one shared list. Parts given as a function take a longer path, where a coarse
 * and a finer shell are compared before the shape is registered. The initialisers depend on
 * textual order, since they append to the list and one of them refers to an earlier design.
 */
using System.Runtime.CompilerServices;
using static Farwind.Demo.Content.Moulds;

namespace Farwind.Demo.Content;

/// <summary>
/// The catalogue of brick designs. A name gives depth by width, so a 2x4 lies across. Designs are numbered from 20000, variants from 30000,
/// prints from 40000 and stickers from 50000, because the app looks archives up by number alone.
/// </summary>
public static class Shapes
{
    /// <summary>
    /// Must stay above the designs: static initialisers run in textual order, and the first Add
    /// would otherwise meet a null list and make the whole type fail to initialise.
    /// </summary>
    private static readonly List<Shape> s_catalogue = [];

    /// <summary>
    /// The arguments run depth, width, height. A brick differs from the plate of the same outline
    /// only in the last one, 3 against 1.
    /// </summary>
    public static readonly Shape Brick1x1 = Add(20101, Block(1, 1, 3));
    public static readonly Shape Brick1x2 = Add(20102, Block(1, 2, 3));
    public static readonly Shape Brick1x4 = Add(20103, Block(1, 4, 3));
    public static readonly Shape Brick2x2 = Add(20104, Block(2, 2, 3));
    public static readonly Shape Brick2x4 = Add(20105, Block(2, 4, 3));

    public static readonly Shape Plate1x1 = Add(20201, Block(1, 1, 1));
    public static readonly Shape Plate1x2 = Add(20202, Block(1, 2, 1));
    public static readonly Shape Plate1x4 = Add(20203, Block(1, 4, 1));
    public static readonly Shape Plate2x2 = Add(20204, Block(2, 2, 1));
    public static readonly Shape Plate2x3 = Add(20205, Block(2, 3, 1));
    public static readonly Shape Plate2x4 = Add(20206, Block(2, 4, 1));
    public static readonly Shape Plate2x6 = Add(20207, Block(2, 6, 1));
    public static readonly Shape Plate2x8 = Add(20208, Block(2, 8, 1));
    public static readonly Shape Plate4x4 = Add(20209, Block(4, 4, 1));
    public static readonly Shape Plate4x8 = Add(20210, Block(4, 8, 1));
    public static readonly Shape Jumper1x2 = Add(20211, Jumper(1, 2));
    public static readonly Shape Jumper2x2 = Add(20212, Jumper(2, 2));
    /// <summary>
    /// The corners go once round the outline, centred on the origin: -3 to 3 both ways fills the 6
    /// by 6 given first, and each corner loses a triangle of 1 by 1.
    /// </summary>
    public static readonly Shape Octagon6 = Add(20213, CutPlate(
        6, 6, new(-2, -3), new(2, -3), new(3, -2), new(3, 2), new(2, 3), new(-2, 3), new(-3, 2), new(-3, -2)));
    public static readonly Shape WingRight =
        Add(20214, CutPlate(4, 3, new(-1.5f, -2), new(1.5f, -2), new(1.5f, -1), new(-0.7f, 2), new(-1.5f, 2)));
    /// <summary>
    /// WingRight with every X negated. The corners are also listed in reverse order, because
    /// mirroring alone would make the outline run the other way round.
    /// </summary>
    public static readonly Shape WingLeft =
        Add(20215, CutPlate(4, 3, new(-1.5f, -2), new(1.5f, -2), new(1.5f, 2), new(0.7f, 2), new(-1.5f, -1)));

    public static readonly Shape Tile1x1 = Add(20301, Tile(1, 1));
    public static readonly Shape Tile1x2 = Add(20302, Tile(1, 2));
    public static readonly Shape Tile1x4 = Add(20303, Tile(1, 4));
    public static readonly Shape Tile2x2 = Add(20304, Tile(2, 2));
    public static readonly Shape Tile2x4 = Add(20305, Tile(2, 4));
    public static readonly Shape RoundTile1 = Add(20306, RoundTile(1));
    public static readonly Shape RoundTile2 = Add(20307, RoundTile(2));

    public static readonly Shape Slope2x1 = Add(20401, Slope(2, 1, 3));
    public static readonly Shape Slope2x2 = Add(20402, Slope(2, 2, 3));
    public static readonly Shape Overhang2x1 = Add(20403, Overhang(1));
    public static readonly Shape Overhang2x2 = Add(20404, Overhang(2));
    public static readonly Shape Wedge1x1 = Add(20405, Wedge(1));
    public static readonly Shape Wedge1x2 = Add(20406, Wedge(2));
    public static readonly Shape Curve2x1 = Add(20407, Curve(2, 1, 2));
    public static readonly Shape Curve2x2 = Add(20408, Curve(2, 2, 2));
    public static readonly Shape Curve3x2 = Add(20409, Curve(3, 2, 3));
    public static readonly Shape Windscreen = Add(20410, Curve(2, 4, 5));

    /// <summary>
    /// The lambda picks the Add overload that takes a function, so that Solids.Finer receives the
    /// mould itself and not a finished shape. Writing Round(1, 1) without it would still compile,
    /// but would skip the comparison with a finer shell.
    /// </summary>
    public static readonly Shape RoundPlate1 = Add(20501, () => Round(1, 1));
    public static readonly Shape RoundPlate2 = Add(20502, () => Round(2, 1));
    public static readonly Shape RoundPlate4 = Add(20503, () => Round(4, 1));
    public static readonly Shape RoundBrick1 = Add(20504, () => Round(1, 3));
    public static readonly Shape RoundBrick2 = Add(20505, () => Round(2, 3));
    public static readonly Shape RoundBrick4 = Add(20506, () => Round(4, 3));
    public static readonly Shape Hull4 = Add(20507, () => Round(4, 6));
    public static readonly Shape Cone1 = Add(20508, Cone);
    public static readonly Shape Cone2 = Add(20509, () => Taper(2, 1, 3));
    public static readonly Shape Cone4 = Add(20510, () => Taper(4, 2, 3));
    public static readonly Shape Flare4 = Add(20511, () => Taper(2, 4, 3));
    public static readonly Shape NoseCone2 = Add(20512, () => NoseCone(2, 6));
    public static readonly Shape NoseCone4 = Add(20513, () => NoseCone(4, 14));
    public static readonly Shape Dome2 = Add(20514, () => Dome(2, 3));
    public static readonly Shape Bubble = Add(20515, Canopy);

    public static readonly Shape LampBrick = Add(20601, Block(1, 1, 3).WithSideKnobs([Facing.Front], new Vector2(0, 0.6f)));
    public static readonly Shape WheelBrick = Add(20602, Block(2, 4, 3).WithSideKnobs([Facing.Left, Facing.Right], new Vector2(0, 0.6f)));
    public static readonly Shape EyeBrick = Add(20603, Block(2, 2, 3).WithSideKnobs([Facing.Front], new(-0.5f, 0.6f), new(0.5f, 0.6f)));
    /// <summary>
    /// Passes all four facings with the same four positions, two across at each of two heights, so
    /// the sides match.
    /// </summary>
    public static readonly Shape Node = Add(20604, Block(2, 2, 5).WithSideKnobs(
        Enum.GetValues<Facing>(), new(-0.5f, 0.5f), new(0.5f, 0.5f), new(-0.5f, 1.5f), new(0.5f, 1.5f)));
    public static readonly Shape WheelHub = Add(20605, SpokeHub);
    public static readonly Shape WheelRim = Add(20606, Rim);

    public static readonly Shape Engine = Add(20701, Nozzle);
    public static readonly Shape Dish2 = Add(20703, () => Dish(2));
    public static readonly Shape Dish4 = Add(20704, () => Dish(4));
    public static readonly Shape Aerial = Add(20705, () => Antenna(1));
    public static readonly Shape Tyre = Add(20706, Wheel);
    public static readonly Shape BigFin = Add(20707, Fin(11, 2.1f, 1));
    public static readonly Shape SmallFin = Add(20708, Fin(6, 1.1f, 0));
    public static readonly Shape LandingLeg = Add(20709, Leg);
    public static readonly Shape Lattice = Add(20710, Girder());
    public static readonly Shape Axle2 = Add(20711, Axle(2));
    public static readonly Shape Axle4 = Add(20712, Axle(4));
    public static readonly Shape Gem = Add(20713, Crystal());
    public static readonly Shape SpaceSuit = Add(20714, Suit);
    public static readonly Shape SpaceHelmet = Add(20715, Helmet);
    public static readonly Shape FuelHose = Add(20716, Hose.Mould());
    public static readonly Shape SunSail = Add(20717, Foil());

    /// <summary>
    /// Has to follow Aerial, or VariantOf would be null. It refers to the registered Aerial, which
    /// already carries its number 20705.
    /// </summary>
    public static readonly Shape RaisedAerial = Add(30001, Antenna(3) with { VariantOf = Aerial });

    /// <summary>
    /// Hands out the list itself, in order of declaration, with no copy made.
    /// </summary>
    public static IReadOnlyList<Shape> All => s_catalogue;

    /// <summary>How far, in pixels, the flat sides of a round part may stray from its circle before the finer shell is drawn.</summary>
    private const float VisibleStray = 0.5f;

    /// <summary>Adds a part that has round sides, with a finer shell for where it is seen large.</summary>
    private static Shape Add(int id, Func<Shape> mould, [CallerMemberName] string name = "")
    {
        (Shape usual, Shape finer, float stray) = Solids.Finer(mould);
        // A mould may yield no more triangles the second time; then the usual shell serves at
        // every size, and the stray is not used as a divisor.
        bool refined = finer.Shell.TriangleCount > usual.Shell.TriangleCount;
        // The threshold is the scale at which the stray covers half a pixel: a stray of 0.01 gives
        // 0.5 / 0.01 = 50 pixels per unit. The name is passed on explicitly, because the other
        // overload would otherwise record "Add" as the caller.
        return Add(id, refined ? usual with { DetailedShell = finer.Shell, DetailFromPixels = VisibleStray / stray } : usual, name);
    }

    /// <summary>
    /// In a field initialiser the caller's name is the field's name, so renaming a field renames
    /// its design.
    /// </summary>
    private static Shape Add(int id, Shape shape, [CallerMemberName] string name = "")
    {
        // The copy made here is both listed and returned, so a field and its entry in All are the
        // same object. The shape passed in keeps its own Id and Name.
        s_catalogue.Add(shape with { Id = id, Name = name });
        return s_catalogue[^1];
    }
}
