/*
 * Produces eased lines, Bezier curves and Catmull-Rom curves as lazy sequences, where a point is
 * computed only when the caller pulls it. Eased lines and Bezier curves pair a total with times in
 * the same unit: seconds from NewTimer, or step numbers from NewCounter. The timed forms expect
 * one pull a frame, because the timer adds the current frame's delta whenever it resumes.
 * Catmull-Rom curves take no easing and are counted in steps alone.
 */
namespace Base;

public static partial class Interpolate
{
    public static Vector3 Identity(Vector3 point) => point;

    public static Vector3 TransformDotPosition(SceneObject node) => node.Position;

    /// <summary>The elapsed time, one value a frame, up to and including the first that reaches the duration.</summary>
    public static IEnumerable<float> NewTimer(float duration)
    {
        float elapsed = 0f;
        while (elapsed < duration)
        {
            yield return elapsed;
            // Runs when the caller asks for the next value, so pulling twice in one frame adds
            // that frame's delta twice.
            elapsed += Clock.Delta;
        }

        // The last value may overshoot: a duration of 1 with deltas of 0.4 gives 0, 0.4, 0.8, 1.2.
        // A duration of zero or less yields nothing.
        if (duration > 0)
        {
            yield return elapsed;
        }
    }

    /// <summary>
    /// Includes the end when the steps land on it. The step must be above zero: a step of 0 would
    /// repeat the start without end.
    /// </summary>
    public static IEnumerable<float> NewCounter(int start, int end, int step)
    {
        for (int value = start; value <= end; value += step)
        {
            yield return value;
        }
    }

    public static IEnumerable<Vector3> NewEase(Function ease, Vector3 start, Vector3 end, float duration) =>
        NewEase(ease, start, end, duration, NewTimer(duration));

    /// <summary>Both ends, and <paramref name="slices"/> points between them.</summary>
    public static IEnumerable<Vector3> NewEase(Function ease, Vector3 start, Vector3 end, int slices) =>
        NewEase(ease, start, end, slices + 1, NewCounter(0, slices + 1, 1));

    /// <summary>
    /// Ease takes the displacement from the start, not the end point.
    /// </summary>
    public static IEnumerable<Vector3> NewEase(Function ease, Vector3 start, Vector3 end, float total, IEnumerable<float> times) =>
        times.Select(time => Ease(ease, start, end - start, time, total));

    public static IEnumerable<Vector3> NewBezier(Function ease, Vector3[] points, float duration) =>
        NewBezier(ease, points.Select(Identity), duration, NewTimer(duration));

    public static IEnumerable<Vector3> NewBezier(Function ease, Vector3[] points, int slices) =>
        NewBezier(ease, points.Select(Identity), slices + 1, NewCounter(0, slices + 1, 1));

    /// <summary>
    /// Node positions are read again for each time, so a node that moves during playback bends the
    /// rest of the curve.
    /// </summary>
    public static IEnumerable<Vector3> NewBezier(Function ease, SceneObject[] nodes, float duration) =>
        NewBezier(ease, nodes.Select(TransformDotPosition), duration, NewTimer(duration));

    public static IEnumerable<Vector3> NewBezier(Function ease, SceneObject[] nodes, int slices) =>
        NewBezier(ease, nodes.Select(TransformDotPosition), slices + 1, NewCounter(0, slices + 1, 1));

    /// <summary>Overwrites <paramref name="points"/> as it works.</summary>
    public static Vector3 Bezier(Function ease, Vector3[] points, float elapsedTime, float duration)
    {
        // Each round blends neighbours and leaves one point fewer: with linear easing at half
        // time, 0, 10, 20 become 5, 15 and then 10. An empty array fails at the return.
        for (int count = points.Length - 1; count > 0; count--)
        {
            for (int i = 0; i < count; i++)
            {
                // Going upwards matters: points[i + 1] must still hold the previous round's value
                // here.
                points[i] = Ease(ease, points[i], points[i + 1] - points[i], elapsedTime, duration);
            }
        }

        return points[0];
    }

    /// <summary>
    /// Copies the positions at the call, so later movement of the nodes does not alter the curve,
    /// unlike the Bezier forms.
    /// </summary>
    public static IEnumerable<Vector3> NewCatmullRom(SceneObject[] nodes, int slices, bool loop) =>
        NewCatmullRom([.. nodes.Select(TransformDotPosition)], slices, loop);

    /// <summary>The first point, then <paramref name="slices"/> + 1 points for each segment. An open curve repeats its ends.</summary>
    public static IEnumerable<Vector3> NewCatmullRom(Vector3[] points, int slices, bool loop)
    {
        if (points.Length < 2)
        {
            yield break;
        }

        yield return points[0];
        // A loop has one more segment, from the last point back to the first. Three points with
        // one slice give 5 points open and 7 looped.
        int segments = loop ? points.Length : points.Length - 1;
        for (int i = 0; i < segments; i++)
        {
            // Starts at 1 because step 0 would repeat the point that ended the previous segment.
            for (int step = 1; step <= slices + 1; step++)
            {
                yield return CatmullRom(At(i - 1), At(i), At(i + 1), At(i + 2), step, slices + 1);
            }
        }

        // With four points, index -1 becomes 3 in a loop and 0 in an open curve. Adding the length
        // first matters, as % keeps a negative sign.
        Vector3 At(int index) => points[loop ? (index + points.Length) % points.Length : Math.Clamp(index, 0, points.Length - 1)];
    }

    /// <summary>
    /// Runs from start to end; previous and next only shape the bend. The weights add up to 1:
    /// halfway they are -0.0625, 0.5625, 0.5625 and -0.0625. The duration must not be zero.
    /// </summary>
    public static Vector3 CatmullRom(Vector3 previous, Vector3 start, Vector3 end, Vector3 next, float elapsedTime, float duration)
    {
        float p = elapsedTime / duration;
        (float squared, float cubed) = (p * p, p * p * p);
        return previous * (squared - 0.5f * cubed - 0.5f * p)
            + start * (1.5f * cubed - 2.5f * squared + 1)
            + end * (2 * squared - 1.5f * cubed + 0.5f * p)
            + next * (0.5f * cubed - 0.5f * squared);
    }

    /// <summary>
    /// Bezier overwrites its array, so each time gets a fresh copy of the control points.
    /// </summary>
    private static IEnumerable<Vector3> NewBezier(Function ease, IEnumerable<Vector3> points, float total, IEnumerable<float> times) =>
        times.Select(time => Bezier(ease, [.. points], time, total));
}
