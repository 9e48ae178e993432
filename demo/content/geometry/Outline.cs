namespace Farwind.Demo.Content;

/// <summary>Turns the corners of an anticlockwise 2D outline into points with normals, bevelling the sharp ones.</summary>
internal static class Outline
{
    public const float Bevel = 0.035f;

    /// <summary>Corners that turn by less than about 35 degrees are shaded as a curve.</summary>
    private const float SmoothCosine = 0.82f;

    /// <param name="Inset">Where the corner lies once the outline has been drawn in by one bevel.</param>
    public readonly record struct Point(Vector2 Position, Vector2 Normal, Vector2 Inset);

    public static List<Point> Bevelled(IReadOnlyList<Vector2> corners, bool closed)
    {
        var points = new List<Point>();
        for (int i = 0; i < corners.Count; i++)
        {
            Vector2 corner = corners[i];
            Vector2 arriving = corner - corners[(i + corners.Count - 1) % corners.Count];
            Vector2 leaving = corners[(i + 1) % corners.Count] - corner;
            arriving = !closed && i == 0 ? leaving : arriving;
            leaving = !closed && i == corners.Count - 1 ? arriving : leaving;

            Vector2 before = Outward(arriving), after = Outward(leaving);
            Vector2 inset = corner - Mitre(before, after) * Bevel;
            if (Vector2.Dot(before, after) > SmoothCosine)
            {
                points.Add(new(corner, Vector2.Normalize(before * arriving.Length() + after * leaving.Length()), inset));
                continue;
            }

            // Each side of a bevel keeps its face's normal: faces stay flat and the bevel shades like a rounded edge.
            bool convex = Vector2.Cross(arriving, leaving) > 0;
            float cut = convex ? Math.Min(Bevel, Math.Min(arriving.Length(), leaving.Length()) / 3) : 0;
            points.Add(new(corner - Vector2.Normalize(arriving) * cut, before, inset));
            points.Add(new(corner + Vector2.Normalize(leaving) * cut, after, inset));
        }

        return points;
    }

    /// <summary>Points on an ellipse, both ends included; angles in degrees.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, Vector2 radii, float from, float to, int segments) =>
        Enumerable.Range(0, segments + 1)
            .Select(i => float.DegreesToRadians(float.Lerp(from, to, (float)i / segments)))
            .Select(angle => centre + radii * new Vector2(MathF.Round(MathF.Cos(angle), 6), MathF.Round(MathF.Sin(angle), 6)));

    public static Vector2 Outward(Vector2 edge) => Vector2.Normalize(new(edge.Y, -edge.X));

    /// <summary>How far a corner moves when both of its edges move out by one unit.</summary>
    public static Vector2 Mitre(Vector2 before, Vector2 after) => (before + after) / (1 + Vector2.Dot(before, after));
}
