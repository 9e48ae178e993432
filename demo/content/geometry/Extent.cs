/*
 * Supplies the box arithmetic used for meshes and step fittings. Both Of methods start from Empty
 * and widen it through With, so no points at all give Empty back.
 */
namespace Farwind.Demo.Content;

/// <summary>An axis-aligned box.</summary>
public readonly record struct Extent(Vector3 Min, Vector3 Max)
{
    /// <summary>
    /// Its Min lies above its Max, so that joining it with a real box gives just that box.
    /// </summary>
    public static Extent Empty { get; } = new(new Vector3(float.MaxValue), new Vector3(float.MinValue));

    public Vector3 Centre => (Min + Max) / 2;

    public Vector3 Size => Max - Min;

    public static Extent Of(IEnumerable<Vector3> points) => points.Aggregate(Empty, (extent, point) => extent.With(new(point, point)));

    public static Extent Of(IEnumerable<Extent> extents) => extents.Aggregate(Empty, (all, extent) => all.With(extent));

    public Extent With(Extent other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    /// <summary>
    /// Overlap makes the difference negative. Boxes from 0 to 1 and 1.5 to 2 differ by 0.5, which
    /// must be less than the gap, on all three axes.
    /// </summary>
    public bool IsNear(Extent other, float gap) =>
        Vector3.LessThanAll(Vector3.Max(Min, other.Min) - Vector3.Min(Max, other.Max), new Vector3(gap));

    /// <summary>The box around this one once it has been moved.</summary>
    public Extent Moved(Matrix4x4 pose)
    {
        Vector3 centre = Vector3.Transform(Centre, pose);
        Vector3 reach = (Vector3.Abs(pose.X.AsVector3()) * Size.X
            + Vector3.Abs(pose.Y.AsVector3()) * Size.Y
            + Vector3.Abs(pose.Z.AsVector3()) * Size.Z) / 2;
        return new(centre - reach, centre + reach);
    }
}
