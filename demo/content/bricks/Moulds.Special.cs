/*
 * Makes the parts that need more than a box or a turned profile: struts, frames, the astronaut,
 * and the bent rim of the station's wheel. Each method joins simple solids, placing them with
 * matrices, and states the joints by hand or borrows them from a Block or Tile through a with
 * expression. Where only the Shell of another shape is used, its knobs and sockets are left behind
 * and must be given again. Matrices apply from left to right, so the order of the factors matters.
 */
using System.Globalization;

namespace Farwind.Demo.Content;

internal static partial class Moulds
{
    /// <summary>From the middle of the station's wheel to the middle of its rim, in studs.</summary>
    public const float RimRadius = 9;

    /// <summary>A blade on a one-by-two foot that sweeps out towards the front, and <paramref name="drop"/> units down.</summary>
    public static Shape Fin(int height, float reach, float drop)
    {
        float edge = Span(1) / 2, top = height * Plate;
        // Points are depth, then height, and run from the foot's front edge outwards, up and back.
        // The blade starts 0.03 in front of the foot, so that a drop can take it below the foot
        // without cutting through it.
        Vector2[] blade =
        [
            new(edge + 0.03f, 0.25f), new(reach - 0.5f, 0.2f - drop), new(reach, 0.1f - drop), new(reach, top * 0.2f),
            new(reach * 0.78f, top * 0.42f), new(reach * 0.35f, top * 0.7f), new(-edge, top), new(-edge, 0.25f),
        ];
        Shape foot = Tile(1, 2);
        return foot with { Shell = new(foot.Shell, Solids.Across(blade, 0.26f)), Face = null };
    }

    /// <summary>A strut three studs deep: knobs on top at the back, a foot below at the front.</summary>
    public static Shape Leg()
    {
        const float Top = 6 * Plate;
        // Only the pad's shell is used, once a stud forward at the bottom and once a stud back at
        // the top, so the joints below repeat those two offsets.
        Shape pad = Block(1, 2, 1);
        TriangleMesh strut = Solids.Across([new(0.55f, 0.25f), new(1.05f, 0.25f), new(-0.42f, Top - 0.1f), new(-0.95f, Top - 0.1f)], 0.6f);
        return new(new TriangleMesh(pad.Shell.Moved(0, 0, Stud), pad.Shell.Moved(0, Top - Plate, -Stud), strut))
        {
            Knobs = [Up(-Stud / 2, Top, -Stud), Up(Stud / 2, Top, -Stud)],
            Sockets = [Up(-Stud / 2, 0, Stud), Up(Stud / 2, 0, Stud)],
        };
    }

    /// <summary>A cross-braced frame, one stud by four and three bricks high.</summary>
    public static Shape Girder()
    {
        const float Top = 9 * Plate;
        Shape beam = Block(1, 4, 1);
        TriangleMesh post = Solids.Box(0.4f, Top - 0.5f, 0.6f);
        // The box is first lowered by half its height, so that it leans about its own middle, and
        // only then raised to the middle of the frame. The lean also changes the depth, 0.32
        // against 0.28, which keeps the faces of the crossing braces out of one plane, where they
        // would flicker.
        TriangleMesh Brace(float lean) => Solids.Box(0.22f, 3.3f, 0.3f + lean * 0.02f).Moved(0, -1.65f, 0)
            .Moved(Matrix4x4.CreateRotationZ(lean * 0.82f)).Moved(0, Top / 2, 0);

        return Block(1, 4, 9) with
        {
            Shell = new(beam.Shell, beam.Shell.Moved(0, Top - Plate, 0), post.Moved(-1.37f, 0.25f, 0), post.Moved(1.37f, 0.25f, 0),
                Brace(1), Brace(-1)),
            Face = null,
        };
    }

    /// <summary>A cross-shaped rod whose collar sits on a knob; its end holds another part.</summary>
    public static Shape Axle(int studs) => new(new TriangleMesh(
        Solids.Cylinder(0.31f, 0.24f), Solids.Box(0.5f, studs * Stud, 0.18f), Solids.Box(0.18f, studs * Stud, 0.5f)))
    {
        Sockets = [Up(0, 0, 0)],
        Tips = [Up(0, studs * Stud, 0)],
        LengthLabel = studs.ToString(CultureInfo.InvariantCulture),
    };

    public static Shape Crystal()
    {
        TriangleMesh facets = Solids.Lathe([new(0, 0.3f), new(0.22f, 0.3f), new(0.39f, 1.3f), new(0, 2)], 6);
        var cut = new TriangleMesh();
        // Gives the three corners of each triangle the triangle's own normal, so that the facets
        // look flat and the edges sharp. The cross product depends on the order of the corners,
        // which must be kept.
        foreach ((Vertex a, Vertex b, Vertex c) in facets.Triangles)
        {
            Vector3 normal = Vector3.Normalize(Vector3.Cross(b.Position - a.Position, c.Position - a.Position));
            cut.Add(a with { Normal = normal }, b with { Normal = normal }, c with { Normal = normal });
        }

        return new(new TriangleMesh(Round(1, 1).Shell, cut)) { Sockets = [Up(0, 0, 0)] };
    }

    /// <summary>An astronaut's body, two studs square; boots, gloves and pack take the second colour.</summary>
    public static Shape Suit()
    {
        TriangleMesh boot = Solids.Across([new(-0.68f, 0), new(0.68f, 0), new(0.68f, 0.24f), new(0.2f, 0.42f), new(-0.68f, 0.42f)], 0.66f);
        TriangleMesh body = Solids.Lathe([new(0, 0.55f), new(0.5f, 0.58f), new(0.66f, 0.85f), new(0.64f, 1.3f), new(0.4f, 5 * Plate),
            new(0, 5 * Plate)], 14);
        TriangleMesh leg = Solids.Cylinder(0.28f, 0.5f, 10), arm = Solids.Cylinder(0.19f, 0.62f, 10);
        TriangleMesh glove = Ball(0.23f, 5, 10).Moved(0, 0.66f, 0);
        // Turns about the arm's lower end at the origin, then moves that end to the shoulder. An
        // angle of 1.25 points the arm outwards and up on the -X side, and -2.4 outwards and down
        // on the +X side. The gloves take the same matrices, so they stay on the ends of the arms.
        Matrix4x4 Shoulder(float side, float angle) => Matrix4x4.CreateRotationZ(angle) * Matrix4x4.CreateTranslation(side * 0.5f, 1.25f, 0.05f);
        Matrix4x4 waving = Shoulder(-1, 1.25f), resting = Shoulder(1, -2.4f);

        return new(new TriangleMesh(body, leg.Moved(-0.34f, 0.35f, -0.05f), leg.Moved(0.34f, 0.35f, -0.05f), arm.Moved(waving),
            arm.Moved(resting)))
        {
            Accent = new(boot.Moved(-0.38f, 0, 0), boot.Moved(0.38f, 0, 0), glove.Moved(waving), glove.Moved(resting),
                Solids.Box(0.9f, 0.8f, 0.36f).Moved(0, 0.7f, -0.6f), Solids.Box(0.5f, 0.32f, 0.2f).Moved(0, 0.92f, 0.6f)),
            Sockets = [.. Cells(2, 2).Select(cell => Up(cell.X, 0, cell.Y))],
            Knobs = [Up(0, 5 * Plate, 0)],
        };
    }

    public static Shape Helmet()
    {
        const float Radius = 0.84f, Middle = 0.68f;
        return new(Solids.Lathe([Vector2.Zero, new(0.49f, 0), .. Outline.Arc(new(0, Middle), new(Radius), -40, 90, 8)]).Hollowed())
        {
            Sockets = [Up(0, 0, 0)],
            Face = Solids.Sheet(8, 6, (u, v) =>
            {
                // The visor spans one radian to either side. A positive pitch looks down, so v = 0
                // is the upper edge, about 45 degrees up, and v = 1 the lower one, about 32
                // degrees down.
                Vector3 normal = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromYawPitchRoll((u - 0.5f) * 2, (v - 0.58f) * 1.35f, 0));
                return (normal * (Radius + 0.025f) + Vector3.UnitY * Middle, normal);
            }),
        };
    }

    /// <summary>An eighth of the station's wheel, bulging to the front, with a socket for its spoke and knobs on top and outside.</summary>
    public static Shape Rim()
    {
        const float Radius = RimRadius * Stud, Height = 5 * Plate, Corner = 0.38f;
        // A turn about the wheel's upright axis, which lies Radius behind the origin. The origin
        // itself is the middle of the rim piece.
        static Matrix4x4 Along(float angle) =>
            Matrix4x4.CreateTranslation(0, 0, Radius) * Matrix4x4.CreateRotationY(angle) * Matrix4x4.CreateTranslation(0, 0, -Radius);

        // A square two studs wide and high with rounded corners, standing on height zero. Each
        // corner adds a quarter turn, starting where the one before stopped.
        Vector2[] section =
        [
            .. new Vector2[] { new(1, 1), new(-1, 1), new(-1, -1), new(1, -1) }
                .SelectMany((side, i) => Outline.Arc(new Vector2(0, Stud) + side * (Stud - Corner), new(Corner), 90 * i, 90 * i + 90, 3)),
        ];
        // A straight bar is bent by reading its X as a distance along the circle. The slices give
        // it vertices between its ends; without them it would stay straight. X is cleared before
        // the turn, or the length would count twice.
        TriangleMesh bent = Solids.Across(section, Radius * MathF.PI / 4 - 2 * Play, slices: 6).Warped(vertex =>
        {
            Matrix4x4 pose = Along(vertex.Position.X / Radius);
            return new(Vector3.Transform(vertex.Position with { X = 0 }, pose), Vector3.TransformNormal(vertex.Normal, pose));
        });
        Joint[] knobs = [Up(0, Height, 0), new(new(0, Stud, Stud), Vector3.UnitZ)];
        // Knobs stand at -15, 0 and 15 degrees. The piece spans 45 degrees, so the outer ones lie
        // 7.5 from the seams and the 15-degree spacing runs on into the next piece. The socket's
        // direction points into the piece, as a knob entering it would.
        return new(bent)
        {
            Knobs = [.. Enumerable.Range(-1, 3).SelectMany(i => knobs.Select(knob => knob.Moved(Along(i * MathF.PI / 12))))],
            Sockets = [new(new(0, Stud, -Stud), Vector3.UnitZ)],
        };
    }

    /// <summary>A printed film that flares towards the front from two holes, which slip over knobs.</summary>
    public static Shape Foil() => new(Solids.Label(4 * Stud, 6 * Stud).Moved(0, 0.012f, 2.5f * Stud))
    {
        Kind = ShapeKind.Foil,
        Face = Solids.Label(4 * Stud, 6 * Stud).Moved(0, 0.016f, 2.5f * Stud),
        Sockets = [Up(-Stud / 2, 0, 0), Up(Stud / 2, 0, 0)],
    };
}
