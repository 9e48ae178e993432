namespace Farwind.Platform.Animation;

/// <summary>A point that a <see cref="Curve"/> passes through, with the slopes at which it arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0, float OutSlope = 0);

/// <summary>A value over time: cubic pieces between keys, level before the first key and after the last.</summary>
public sealed class Curve
{
    private readonly CurveKey[] _keys;

    /// <param name="keys">In any order. Keys of equal time make a step.</param>
    public Curve(params IEnumerable<CurveKey> keys) => _keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>From 0 to 1 at a steady rate.</summary>
    public static Curve Linear { get; } = Straight((0, 0), (1, 1));

    /// <summary>From 0 to 1, starting and ending at rest.</summary>
    public static Curve EaseInOut { get; } = Through(0, 1);

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>A smooth curve through values spread evenly over the times 0 to 1.</summary>
    public static Curve Through(params float[] values) =>
        Smooth([.. values.Select((value, i) => (i / MathF.Max(1, values.Length - 1), value))]);

    /// <summary>A smooth curve that rests at its ends and turning points, so it never overshoots a key.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points) => new(points.Select((point, i) =>
    {
        float before = Slope(points, i - 1);
        float after = Slope(points, i);
        float slope = before * after > 0 ? 2 * before * after / (before + after) : 0;
        return new CurveKey(point.Time, point.Value, slope, slope);
    }));

    /// <summary>Straight lines from point to point.</summary>
    public static Curve Straight(params (float Time, float Value)[] points) =>
        new(points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(points, i - 1), Slope(points, i))));

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
        {
            return 0;
        }

        if (time < _keys[0].Time)
        {
            return _keys[0].Value;
        }

        for (int i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
            {
                return Between(_keys[i - 1], _keys[i], time);
            }
        }

        return _keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1 - t;
        return from.Value
            + (to.Value - from.Value) * t * t * (3 - 2 * t)
            + span * t * rest * (from.OutSlope * rest - to.InSlope * t);
    }

    private static float Slope((float Time, float Value)[] points, int piece)
    {
        if (piece < 0 || piece + 1 >= points.Length || points[piece + 1].Time == points[piece].Time)
        {
            return 0;
        }

        return (points[piece + 1].Value - points[piece].Value) / (points[piece + 1].Time - points[piece].Time);
    }
}
