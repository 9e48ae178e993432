namespace Farwind.Demo.Content;

/// <summary>Makes shapes from parameters. Widths (X) and depths (Z) are in studs, heights in plates.</summary>
internal static partial class Moulds
{
    private const float Stud = Grid.Stud;
    private const float Plate = Grid.Plate;

    /// <summary>Taken off every side, so that a seam shows between neighbours.</summary>
    private const float Play = 0.008f;

    /// <summary>How far a print floats above its face.</summary>
    private const float Ink = 0.008f;

    /// <summary>The height of the blunt edge at the foot of a slope.</summary>
    private const float Lip = 0.2f;

    public static Shape Block(int depth, int width, int height) =>
        Gridded(Solids.Box(Span(width), height * Plate, Span(depth)), width, depth, height) with
        {
            Face = height < 3 ? null : FrontFace(Span(width) - 0.08f, height * Plate - 0.08f, height * Plate / 2, Span(depth) / 2),
        };

    public static Shape Tile(int depth, int width) => Block(depth, width, 1) with
    {
        Knobs = [],
        Face = Solids.Label(Span(width) - 0.08f, Span(depth) - 0.08f).Moved(0, Plate + Ink, 0),
    };

    /// <summary>A plate with one knob in its middle, half a stud off the grid.</summary>
    public static Shape Jumper(int depth, int width) => Block(depth, width, 1) with { Knobs = [Up(0, Plate, 0)] };

    /// <summary>A plate of any convex plan, given in studs; it has knobs where there is room for them.</summary>
    public static Shape CutPlate(int depth, int width, params Vector2[] plan)
    {
        bool Holds(float x, float z) => plan.Select((corner, i) =>
            Vector2.Dot(new Vector2(x, z) - corner * Stud, Outline.Outward(plan[(i + 1) % plan.Length] - corner)))
                .All(outside => outside < -0.27f);

        var scale = new Vector2(Span(width) / width, Span(depth) / depth);
        return Gridded(Solids.Upright([.. plan.Select(corner => corner * scale)], Plate), width, depth, 1, Holds);
    }

    /// <summary>A brick with knobs on its faces as well.</summary>
    /// <param name="spots">Across and up each face, in studs from the middle of its lower edge.</param>
    public static Shape WithSideKnobs(this Shape block, Facing[] faces, params Vector2[] spots)
    {
        Joint On(Facing face, Vector2 spot)
        {
            float half = (face is Facing.Front or Facing.Back ? block.Extent.Max.Z : block.Extent.Max.X) + Play;
            return new Joint(new(spot * Stud, half), Vector3.UnitZ).Moved(Grid.Turn(face));
        }

        return block with { Face = null, Knobs = [.. block.Knobs, .. faces.SelectMany(face => spots.Select(spot => On(face, spot)))] };
    }

    /// <summary>Falls towards the front from a back row of knobs.</summary>
    public static Shape Slope(int depth, int width, int height)
    {
        float front = Span(depth) / 2;
        Vector2 top = new(Stud - front, height * Plate), foot = new(front, Lip);
        Vector2 normal = Outline.Outward(top - foot);
        Shape slope = Gridded(Solids.Across([new(-front, 0), new(front, 0), foot, top, new(-front, top.Y)], Span(width)), width, depth, height);
        return slope with
        {
            Knobs = [.. slope.Knobs.Where(knob => knob.Position.Z < top.X)],
            Face = Solids.Sheet(1, 1, (u, v) =>
            {
                Vector2 point = Vector2.Lerp(top, foot, 0.05f + 0.9f * v) + normal * Ink;
                return (new((u - 0.5f) * (Span(width) - 0.1f), point.Y, point.X), new(0, normal.Y, normal.X));
            }),
        };
    }

    /// <summary>Stands on its back row and overhangs towards the front.</summary>
    public static Shape Overhang(int width)
    {
        float front = Span(2) / 2, top = 3 * Plate;
        TriangleMesh solid =
            Solids.Across([new(-front, 0), new(-Play, 0), new(front, top - Lip), new(front, top), new(-front, top)], Span(width));
        return Gridded(solid, width, 2, 3) with { Sockets = [.. Cells(width, 1).Select(cell => Up(cell.X, 0, -Stud / 2))], Tubes = [] };
    }

    /// <summary>A smooth ramp, one stud deep, without knobs.</summary>
    public static Shape Wedge(int width)
    {
        float front = Span(1) / 2;
        TriangleMesh solid = Solids.Across([new(-front, 0), new(front, 0), new(front, Lip), new(-front, 2 * Plate)], Span(width));
        return Gridded(solid, width, 1, 2) with
        { Knobs = [] };
    }

    /// <summary>Curves down towards the front, without knobs.</summary>
    public static Shape Curve(int depth, int width, int height)
    {
        float front = Span(depth) / 2;
        IEnumerable<Vector2> arc = Outline.Arc(new(-front, Lip), new(2 * front, height * Plate - Lip), 0, 90, 7);
        return Gridded(Solids.Across([new(-front, 0), new(front, 0), .. arc], Span(width)), width, depth, height) with { Knobs = [] };
    }

    private static float Span(int studs) => studs * Stud - 2 * Play;

    private static Joint Up(float x, float y, float z) => new(new(x, y, z), Vector3.UnitY);

    private static TriangleMesh FrontFace(float width, float height, float y, float z) =>
        Solids.Label(width, height).Moved(Matrix4x4.CreateRotationX(MathF.PI / 2)).Moved(0, y, z + Ink);

    private static IEnumerable<Vector2> Cells(int width, int depth) =>
        from z in Enumerable.Range(0, depth)
        from x in Enumerable.Range(0, width)
        select new Vector2(x - (width - 1) / 2f, z - (depth - 1) / 2f) * Stud;

    /// <summary>Hollows a solid and gives it the knobs, sockets, tubes and pins of its footprint.</summary>
    private static Shape Gridded(TriangleMesh solid, int width, int depth, int height, Func<float, float, bool>? holds = null)
    {
        Vector2[] Within(int across, int deep) => [.. Cells(across, deep).Where(cell => holds?.Invoke(cell.X, cell.Y) ?? true)];
        Vector2[] cells = Within(width, depth), crossings = Within(width - 1, depth - 1);
        Vector2[] pins = width > 1 && depth > 1
            ? []
            : [.. Within(width - 1, 1).Where(_ => depth == 1), .. Within(1, depth - 1).Where(_ => width == 1)];

        // Wide undersides are seldom seen, so they make do with every other tube.
        IEnumerable<Vector2> tubes = crossings.Where(point => Math.Min(width, depth) < 4 || (int)MathF.Round((point.X + point.Y) / Stud) % 2 == 0);
        return new Shape(solid.Hollowed())
        {
            Knobs = [.. cells.Select(cell => Up(cell.X, height * Plate, cell.Y))],
            Sockets = [.. cells.Concat(crossings).Select(cell => Up(cell.X, 0, cell.Y))],
            Tubes = [.. tubes.Select(point => new Vector3(point.X, 0, point.Y))],
            Pins = [.. pins.Select(point => new Vector3(point.X, 0, point.Y))],
        };
    }
}
