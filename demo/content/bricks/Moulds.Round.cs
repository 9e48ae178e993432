namespace Farwind.Demo.Content;

internal static partial class Moulds
{
    public static Shape Round(int diameter, int height) => Taper(diameter, diameter, height) with
    {
        Face = height < 3 || diameter < 2 ? null : WrappedFace(Span(diameter) / 2, height * Plate),
    };

    public static Shape RoundTile(int diameter) => Round(diameter, 1) with
    {
        Knobs = [],
        Face = Solids.Label(Span(diameter) - 0.08f, Span(diameter) - 0.08f).Moved(0, Plate + Ink, 0),
    };

    /// <summary>A cone cut off at both ends; the upper diameter may be the greater.</summary>
    public static Shape Taper(int lower, int upper, int height)
    {
        Vector2 foot = new(Span(lower) / 2, 0), top = new(Span(upper) / 2, height * Plate);
        // Unequal ends get a short upright edge, 0.12 high at the foot and 0.08 at the top, in
        // place of a sharp rim. Equal ends need only the straight side.
        Vector2[] side = lower == upper ? [foot, top] : [foot, foot with { Y = 0.12f }, top with { Y = top.Y - 0.08f }, top];
        return Turned(lower, upper, height, side);
    }

    public static Shape Cone() => Turned(1, 1, 3, [new(Span(1) / 2, 0), new(Span(1) / 2, 0.2f), new(0.25f, 3 * Plate)]);

    /// <summary>An ogive, whose tip takes the second colour. A wide one ends in a knob.</summary>
    public static Shape NoseCone(int diameter, int height)
    {
        bool wide = diameter > 2;
        const int Bands = 6, TipBand = 4;
        Vector2[] side =
        [
            .. Enumerable.Range(0, Bands + 1).Select(i => (float)i / Bands)
                .Select(up => new Vector2(float.Lerp(Span(diameter) / 2, wide ? 0.27f : 0.1f, MathF.Pow(up, 2.1f)), up * height * Plate)),
        ];
        // The body stops at point 4 of 0 to 6, two thirds of the way up, and the accent starts
        // from that same point, so the two meet. Turned sets a knob at full height whatever the
        // diameter, so the knobs are replaced here.
        return Turned(diameter, 1, height, side[..(TipBand + 1)]) with
        {
            Accent = Solids.Lathe([side[TipBand] with { X = 0 }, .. side[TipBand..], side[^1] with { X = 0 }], wide ? 28 : 16),
            Knobs = wide ? [Up(0, height * Plate, 0)] : [],
        };
    }

    public static Shape Dome(int diameter, int height)
    {
        float radius = Span(diameter) / 2;
        // The arc's last point would lie on the axis, where Turned adds its own closing point at
        // full height, so it is dropped. The upper diameter of 0 selects that closing height and
        // yields no knobs.
        return Turned(diameter, 0, height,
            [new(radius, 0), .. Outline.Arc(new(0, Lip), new(radius, height * Plate - Lip), 0, 90, 5).SkipLast(1)]);
    }

    /// <summary>A thin bubble, four studs wide, with room for an astronaut.</summary>
    public static Shape Canopy()
    {
        const float Shoulder = 1.85f;
        float outer = Span(4) / 2, inner = outer - 0.07f;
        Vector2[] profile =
        [
            .. Outline.Arc(new(0, Shoulder), new(inner), 90, 0, 5), new(inner, 0), new(outer, 0),
            .. Outline.Arc(new(0, Shoulder), new(outer), 0, 90, 7),
        ];
        // The profile is a thin wall already, so it is not hollowed. The sockets lie straight
        // below the knobs of a round plate, which leaves out the corners of the four-stud square.
        return new(Solids.Lathe(profile)) { Sockets = [.. Round(4, 1).Knobs.Select(knob => Up(knob.Position.X, 0, knob.Position.Z))] };
    }

    public static Shape Nozzle() => Round(2, 3) with
    {
        Shell = Solids.Lathe(
            [new(0, 0.45f), new(0.68f, 0), new(0.79f, 0), new(0.7f, 0.3f), new(0.42f, 0.7f), new(0.79f, 0.7f), new(0.79f, 3 * Plate),
                new(0, 3 * Plate)]),
        Tubes = [],
        Face = null,
    };

    /// <summary>A bowl on a one-stud foot, with a knob for its feed horn.</summary>
    public static Shape Dish(int diameter)
    {
        float radius = Span(diameter) / 2, rim = 0.36f + radius * 0.36f;
        Vector2[] profile =
        [
            new(0, 0), new(0.39f, 0), new(0.39f, 0.2f), new(radius * 0.75f, rim * 0.55f), new(radius, rim - 0.06f),
            new(radius - 0.06f, rim), new(radius * 0.72f, rim * 0.55f + 0.1f), new(0.4f, Plate), new(0, Plate),
        ];
        return new(Solids.Lathe(profile)) { Sockets = [Up(0, 0, 0)], Knobs = [Up(0, Plate, 0)] };
    }

    /// <summary>A mast of one or more sliding sections, with a bead in the second colour.</summary>
    public static Shape Antenna(int sections)
    {
        float top = 0.5f + sections * 0.9f;
        // Sections start every 0.9 but are 0.95 long, so neighbours overlap by 0.05 and the last
        // one ends at top: with two, 0.45 + 0.9 + 0.95 = 2.3. Each is 0.025 thinner than the one
        // below, which keeps the radius positive for up to five sections.
        IEnumerable<TriangleMesh> mast = Enumerable.Range(0, sections).Select(i => Solids.Cylinder(0.11f - 0.025f * i, 0.95f, 8).Moved(0, 0.45f + i * 0.9f, 0));
        return new(new TriangleMesh([Solids.Lathe([new(0, 0), new(0.33f, 0), new(0.33f, 0.26f), new(0.1f, 0.5f), new(0, 0.5f)]), .. mast]))
        {
            Accent = Ball(0.2f, 5, 10).Moved(0, top + 0.12f, 0),
            Sockets = [Up(0, 0, 0)],
        };
    }

    /// <summary>A hub lying on its side; the tyre takes the second colour.</summary>
    public static Shape Wheel()
    {
        const int Treads = 10;
        // The first point is repeated because the ring does not touch the axis and must close on
        // itself. Twice as many sides as treads puts a tread at every second side.
        TriangleMesh tyre =
            Solids.Lathe([new(0.66f, 0.04f), new(1.06f, 0.04f), new(1.06f, 0.96f), new(0.66f, 0.96f), new(0.66f, 0.04f)], 2 * Treads);
        IEnumerable<TriangleMesh> treads = Enumerable.Range(0, Treads).Select(i =>
            Solids.Box(0.32f, 0.84f, 0.2f).Moved(0, 0.08f, 1.06f).Moved(Matrix4x4.CreateRotationY(i * MathF.Tau / Treads)));
        return new(Solids.Lathe([new(0, 0), new(0.68f, 0), new(0.68f, 0.9f), new(0.55f, 0.9f), new(0.44f, 2 * Plate), new(0, 2 * Plate)]))
        {
            Accent = new TriangleMesh([tyre, .. treads]),
            Sockets = [Up(0, 0, 0)],
            Knobs = [Up(0, 2 * Plate, 0)],
        };
    }

    /// <summary>A drum with one knob on each of its eight sides.</summary>
    public static Shape SpokeHub()
    {
        // The distance to a corner of an octagon whose flat sides lie two studs from the middle,
        // about 2.165 studs. Corners start at 22.5 degrees, so the flats face the spokes, which
        // stand at multiples of 45.
        float corner = 2 * Stud / MathF.Cos(MathF.PI / 8);
        IEnumerable<Joint> spokes = Enumerable.Range(0, 8)
            .Select(i => new Joint(new(0, Stud, 2 * Stud), Vector3.UnitZ).Moved(Matrix4x4.CreateRotationY(i * MathF.PI / 4)));
        Shape drum = Round(4, 5);
        return drum with
        {
            Shell = Solids.Upright([.. Outline.Arc(default, new(corner - Play), 22.5f, 337.5f, 7)], 5 * Plate).Hollowed(),
            Knobs = [.. drum.Knobs, .. spokes],
            Face = null,
        };
    }

    private static TriangleMesh Ball(float radius, int bands, int sides) =>
        Solids.Lathe([.. Outline.Arc(default, new(radius), -90, 90, bands)], sides);

    /// <summary>
    /// The side must start at height zero and run upwards; the points on the axis are added here.
    /// Sockets follow the lower diameter and knobs the upper one, so the two ends may differ.
    /// </summary>
    private static Shape Turned(int lower, int upper, int height, Vector2[] side)
    {
        // Drops the cells of the square grid that the circle does not cover. At diameter 4 a
        // corner cell lies 2.12 studs out, beyond the 2-stud radius.
        static Func<float, float, bool> Inside(int diameter) => (x, z) => new Vector2(x, z).Length() < diameter * Stud / 2 - 0.2f;

        TriangleMesh solid = Solids.Lathe([Vector2.Zero, .. side, new(0, upper == 0 ? height * Plate : side[^1].Y)]);
        return Gridded(solid, lower, lower, height, Inside(lower)) with
        {
            Knobs = [.. Cells(upper, upper).Where(cell => Inside(upper)(cell.X, cell.Y)).Select(cell => Up(cell.X, height * Plate, cell.Y))],
            KnobSpread = upper == 2 ? 0.9f : 1,
            Tubes = lower > 1 ? [Vector3.Zero] : [],
        };
    }

    /// <summary>A square on the front of a cylinder.</summary>
    private static TriangleMesh WrappedFace(float radius, float height) => Solids.Sheet(8, 1, (u, v) =>
    {
        // Dividing by the radius turns a width along the surface into an angle, so the face is as
        // wide around the cylinder as it is high. Angle zero faces +Z, and v runs downwards.
        float side = height - 0.1f, angle = (u - 0.5f) * side / radius;
        var normal = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        return (normal * (radius + 2 * Ink) + Vector3.UnitY * (height / 2 + (0.5f - v) * side), normal);
    });
}
