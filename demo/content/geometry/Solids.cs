namespace Farwind.Demo.Content;

/// <summary>Closed, bevelled meshes, from which every shape is put together.</summary>
internal static class Solids
{
    /// <summary>How deep every underside is recessed, and so the height of tubes and pins.</summary>
    public const float Recess = 0.22f;

    private const float Wall = 0.115f;

    /// <summary>How many times the usual number of sides a turned solid gets, while <see cref="Finer"/> builds one.</summary>
    private const int FinerSides = 3;

    [ThreadStatic]
    private static int t_sideFactor;

    /// <summary>The farthest that a turned solid's flat sides stray from its true circle, since <see cref="Finer"/> began.</summary>
    [ThreadStatic]
    private static float t_coarsest;

    public static TriangleMesh Box(float width, float height, float depth) =>
        Upright([new(-width / 2, -depth / 2), new(width / 2, -depth / 2), new(width / 2, depth / 2), new(-width / 2, depth / 2)], height);

    /// <param name="plan">(x, z) corners, raised from y 0.</param>
    public static TriangleMesh Upright(Vector2[] plan, float height) =>
        Prism(plan, height, 1).Moved(new Matrix4x4(1, 0, 0, 0, 0, 0, 1, 0, 0, 1, 0, 0, 0, height / 2, 0, 1));

    /// <param name="profile">(z, y) corners, drawn out to both sides along X.</param>
    public static TriangleMesh Across(Vector2[] profile, float width, int slices = 1) =>
        Prism(profile, width, slices).Moved(new Matrix4x4(0, 0, 1, 0, 0, 1, 0, 0, 1, 0, 0, 0, 0, 0, 0, 1));

    /// <param name="profile">(radius, y) corners: outwards along the underside, up, and back in along the top.</param>
    public static TriangleMesh Lathe(Vector2[] profile, int sides = 0)
    {
        if (sides <= 0)
        {
            float radius = profile.Max(corner => corner.X);
            sides = Math.Max(t_sideFactor, 1) * radius switch { < 0.45f => 12, < 0.9f => 16, _ => 28 };
            t_coarsest = Math.Max(t_coarsest, radius * (1 - MathF.Cos(MathF.PI / sides)));
        }

        Vector2[] circle = [.. Outline.Arc(default, Vector2.One, 0, 360, sides).SkipLast(1)];
        Vertex[][] rings =
        [
            .. Outline.Bevelled(profile, closed: false).Select(point => circle.Select(way => new Vertex(
                new(way.X * point.Position.X, point.Position.Y, way.Y * point.Position.X),
                new(way.X * point.Normal.X, point.Normal.Y, way.Y * point.Normal.X))).ToArray()),
        ];
        return Skin(rings, closed: true);
    }

    /// <summary>
    /// Builds something twice: as usual, and with finer turned solids for where it is seen large. Only solids that choose their
    /// own number of sides are refined.
    /// </summary>
    /// <returns>Also how far the usual one's flat sides stray from their circles; zero when nothing was refined.</returns>
    public static (T Usual, T Finer, float Stray) Finer<T>(Func<T> build)
    {
        t_coarsest = 0;
        T usual = build();
        float stray = t_coarsest;
        t_sideFactor = FinerSides;
        try
        {
            return (usual, build(), stray);
        }
        finally
        {
            t_sideFactor = 1;
        }
    }

    public static TriangleMesh Cylinder(float radius, float height, int sides = 0) =>
        Lathe([new(0, 0), new(radius, 0), new(radius, height), new(0, height)], sides);

    /// <summary>An open sheet that carries a whole picture.</summary>
    /// <param name="at">Position and normal for a point of the picture, each coordinate from 0 to 1.</param>
    public static TriangleMesh Sheet(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> at)
    {
        Vertex Corner(float u, float v) => new(at(u, v).Position, at(u, v).Normal, new(u, v));
        Vertex[] Row(int row) => [.. Enumerable.Range(0, columns + 1).Select(column => Corner((float)column / columns, (float)row / rows))];
        return Skin([.. Enumerable.Range(0, rows + 1).Select(Row)], closed: false);
    }

    /// <summary>A flat sheet facing +Y with the top of its picture towards -Z.</summary>
    public static TriangleMesh Label(float width, float height) =>
        Sheet(1, 1, (u, v) => (new((u - 0.5f) * width, 0, (v - 0.5f) * height), Vector3.UnitY));

    /// <summary>Replaces a convex, flat underside at y 0 by a rim and a recess.</summary>
    public static TriangleMesh Hollowed(this TriangleMesh solid)
    {
        var mesh = new TriangleMesh();
        var underside = new HashSet<Vector2>();
        foreach ((Vertex a, Vertex b, Vertex c) in solid.Triangles)
        {
            Vertex[] corners = [a, b, c];
            if (corners.All(corner => Math.Abs(corner.Position.Y) < 1e-4f && corner.Normal.Y < -0.99f))
            {
                underside.UnionWith(corners.Select(corner => new Vector2(MathF.Round(corner.Position.X, 5), MathF.Round(corner.Position.Z, 5))));
            }
            else
            {
                mesh.Add(a, b, c);
            }
        }

        Vector2 middle = underside.Aggregate(Vector2.Add) / underside.Count;
        Vector2[] rim = [.. underside.Where(p => Vector2.Distance(p, middle) > 0.01f).OrderBy(p => MathF.Atan2(p.Y - middle.Y, p.X - middle.X))];
        Vector2 Side(int i) => Outline.Outward(rim[(i + 1) % rim.Length] - rim[i % rim.Length]);
        Vector2[] inner = [.. rim.Select((corner, i) => corner - Outline.Mitre(Side(i + rim.Length - 1), Side(i)) * Wall)];
        Vertex[] Level(Vector2[] plan, float y, Vector3 normal) => [.. plan.Select(p => new Vertex(new(p.X, y, p.Y), normal))];

        mesh.AddStrip(Level(rim, 0, -Vector3.UnitY), Level(inner, 0, -Vector3.UnitY), closed: true);
        mesh.AddFan(Level(inner, Recess, -Vector3.UnitY));
        for (int i = 0; i < rim.Length; i++)
        {
            Vector2[] edge = [inner[i], inner[(i + 1) % rim.Length]];
            var inward = new Vector3(-Side(i).X, 0, -Side(i).Y);
            mesh.AddStrip(Level(edge, 0, inward), Level(edge, Recess, inward), closed: false);
        }

        return mesh;
    }

    /// <param name="corners">In either direction; all of the polygon must be in sight of the first corner.</param>
    private static TriangleMesh Prism(Vector2[] corners, float length, int slices)
    {
        float area = corners.Select((corner, i) => Vector2.Cross(corner, corners[(i + 1) % corners.Length])).Sum();
        List<Outline.Point> points = Outline.Bevelled(area > 0 ? corners : [corners[0], .. corners.Skip(1).Reverse()], closed: true);
        Vertex[] End(float side) => [.. points.Select(point => new Vertex(new(point.Inset, side * length / 2), side * Vector3.UnitZ))];
        Vertex[] Slice(int i) =>
        [
            .. points.Select(point =>
                new Vertex(new(point.Position, ((float)i / slices - 0.5f) * (length - 2 * Outline.Bevel)), new(point.Normal, 0))),
        ];

        TriangleMesh mesh = Skin([End(-1), .. Enumerable.Range(0, slices + 1).Select(Slice), End(1)], closed: true);
        mesh.AddFan(End(-1));
        mesh.AddFan(End(1));
        return mesh;
    }

    private static TriangleMesh Skin(Vertex[][] rows, bool closed)
    {
        var mesh = new TriangleMesh();
        for (int i = 1; i < rows.Length; i++)
        {
            mesh.AddStrip(rows[i - 1], rows[i], closed);
        }

        return mesh;
    }
}
