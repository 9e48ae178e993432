using static Farwind.Demo.Content.Grid;
using static Farwind.Demo.Content.Palette;
using static Farwind.Demo.Content.Shapes;

namespace Farwind.Demo.Content;

/// <summary>A block of any number of bricks, laid four to a step, for measuring the player.</summary>
internal static class BenchmarkCity
{
    public const string ModelId = "CITY";
    public const string PathName = "City";

    private static readonly BrickColour[] s_colours =
        [White, Orange, Blue, Yellow, LightGrey, Red, Teal, White, Navy, Lime, Purple, Azure, ClearBlue];

    public static Product Build(string number, int bricks, int formatMinor)
    {
        // Four by four cells, each filled by bricks that lie one way or the other, in a stack about as high as it is wide.
        int side = (int)Math.Cbrt(bricks / 5.0);
        var city = new Assembly(PathName, bricksPerStep: 4);
        foreach ((int i, (Shape shape, Matrix4x4 place)) in Courses(side).Take(bricks).Index())
        {
            city.Put(shape, s_colours[(i / 2 + i / 61) % s_colours.Length], [place]);
        }

        return new(number, "Brick City", new DemoModel(ModelId, "Brick City", formatMinor, city));
    }

    private static IEnumerable<(Shape, Matrix4x4)> Courses(int side) =>
        from level in Enumerable.Range(0, int.MaxValue)
        from z in Enumerable.Range(0, side)
        from x in Enumerable.Range(0, side)
        let cell = At(4 * x, 3 * level, 4 * z, level % 2 == 0 ? Facing.Front : Facing.Right)[0]
        from piece in Cell((x + z + level) % 3)
        select (piece.Shape, piece.Place * cell);

    private static IEnumerable<(Shape Shape, Matrix4x4 Place)> Cell(int pattern) => pattern switch
    {
        0 => At(0, 0, 1).Around(2).Select(place => (Brick2x4, place)),
        1 => At(1, 0, 1).Around(4).Select(place => (Brick2x2, place)),
        _ => At(0, 0, -1.5).Row(4, z: 1).Select(place => (Brick1x4, place)),
    };
}
