/*
 * Decides whether a point lies inside a placed brick by casting a vertical ray through its shell
 * and accent triangles and counting entries and exits below the point. Of returns the test for one
 * brick, and Crossings finds the hits, which are cached by shape and grid column.
 */
using System.Collections.Concurrent;
using Farwind.Demo.Content;

namespace Farwind.Demo.Tests;

/// <summary>Tells from a brick's triangles alone whether a point is inside its plastic.</summary>
internal static class Volume
{
    private const float Pitch = 0.04f;

    /// <summary>
    /// Keyed by shape, not by brick, since the hits are in shape space and serve all placed copies.
    /// Tests may run in parallel, hence the concurrent dictionary.
    /// </summary>
    private static readonly ConcurrentDictionary<(int Shape, int X, int Z), (float Y, int Entering)[]> s_columns = [];

    public static Func<Vector3, bool> Of(PlacedBrick brick)
    {
        Matrix4x4.Invert(brick.Pose, out Matrix4x4 toShape);
        return point =>
        {
            Vector3 local = Vector3.Transform(point, toShape);
            (int Id, int X, int Z) column = (brick.Shape.Id, X: (int)MathF.Floor(local.X / Pitch), Z: (int)MathF.Floor(local.Z / Pitch));
            (float Y, int Entering)[] crossings = s_columns.GetOrAdd(column, _ => [.. Crossings(brick.Shape, new Vector2(column.X + 0.51f, column.Z + 0.47f) * Pitch)]);
            // With an entry at 0 and an exit at 1, a point at 0.5 sums to 1 and is inside, while
            // one at 1.5 sums to 0 and is outside.
            return crossings.Where(crossing => crossing.Y < local.Y).Sum(crossing => crossing.Entering) > 0;
        };
    }

    /// <summary>Where a ray that rises through a point of the plan enters (1) and leaves (-1) the shape.</summary>
    private static IEnumerable<(float Y, int Entering)> Crossings(Shape shape, Vector2 point)
    {
        float Side(Vertex from, Vertex to) =>
            Vector2.Cross(new Vector2(from.Position.X, from.Position.Z) - point, new Vector2(to.Position.X, to.Position.Z) - point);

        foreach ((Vertex a, Vertex b, Vertex c) in shape.Shell.Triangles.Concat(shape.Accent?.Triangles ?? []))
        {
            (float wa, float wb, float wc) = (Side(b, c), Side(c, a), Side(a, b));
            // Three weights of one sign put the point within the triangle. An upright triangle, or
            // a hit on an edge, gives a zero and is skipped.
            if (wa * wb > 0 && wb * wc > 0)
            {
                yield return ((wa * a.Position.Y + wb * b.Position.Y + wc * c.Position.Y) / (wa + wb + wc), Math.Sign(wa));
            }
        }
    }
}
