namespace Farwind.Platform.Geometry;

/// <summary>Rotations in degrees. In <c>a * b</c>, <c>b</c> is applied first.</summary>
public static class Rotations
{
    /// <summary>Turns about Z, then X, then Y.</summary>
    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Maths.DegreesToRadians, x * Maths.DegreesToRadians, z * Maths.DegreesToRadians);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>The inverse of <see cref="Euler(Vector3)"/>, each angle in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        Quaternion q = rotation.Normalized();
        double x = q.X, y = q.Y, z = q.Z, w = q.W;
        double sinPitch = 2 * ((w * x) - (y * z));
        if (Math.Abs(sinPitch) > 0.999999)
        {
            // Looking straight up or down, yaw and roll turn about the same axis; yaw takes it all.
            return new(sinPitch > 0 ? 90 : 270, Wrap(Math.Atan2(2 * ((w * y) - (x * z)), 1 - (2 * ((y * y) + (z * z))))), 0);
        }

        return new(
            Wrap(Math.Asin(sinPitch)),
            Wrap(Math.Atan2(2 * ((x * z) + (w * y)), 1 - (2 * ((x * x) + (y * y))))),
            Wrap(Math.Atan2(2 * ((x * y) + (w * z)), 1 - (2 * ((x * x) + (z * z))))));
    }

    public static Quaternion AboutAxis(Vector3 axis, float degrees) => axis.Normalized() is var unit && unit != Vector3.Zero
        ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegreesToRadians)
        : Quaternion.Identity;

    /// <summary>Points +Z along <paramref name="forward"/> with +Y as near to <paramref name="up"/> (world up by default) as it can be.</summary>
    public static Quaternion Look(Vector3 forward, Vector3? up = null)
    {
        Vector3 z = forward.Normalized();
        Vector3 x = Vector3.Cross(up ?? Vectors.Up, z).Normalized();
        if (x == Vector3.Zero)
        {
            return Between(Vectors.Forward, z);
        }

        Vector3 y = Vector3.Cross(z, x);
        return Quaternion.CreateFromRotationMatrix(new(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)).Normalized();
    }

    /// <summary>The shortest turn from one direction to another.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        (from, to) = (from.Normalized(), to.Normalized());
        float cosine = Vector3.Dot(from, to);
        return cosine < -0.999999f
            ? AboutAxis(Vector3.Cross(from, MathF.Abs(from.X) < 0.9f ? Vectors.Right : Vectors.Forward), 180)
            : new Quaternion(Vector3.Cross(from, to), 1 + cosine).Normalized();
    }

    /// <summary>Degrees, 0..180.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float cosine = MathF.Abs(Quaternion.Dot(a, b));
        return cosine > 0.999999f ? 0 : 2 * MathF.Acos(cosine) * Maths.RadiansToDegrees;
    }

    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) => Quaternion.Slerp(from, to, Maths.Clamp01(t)).Normalized();

    public static Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Maths.Clamp01(t));

    public static Vector3 Rotate(this Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>The all-zero quaternion counts as no rotation.</summary>
    public static Quaternion Normalized(this Quaternion q) => q.LengthSquared() > 1e-12f ? Quaternion.Normalize(q) : Quaternion.Identity;

    // Rounding noise just below zero would otherwise read back as 360.
    private static float Wrap(double radians) => (float)(double.RadiansToDegrees(radians) switch
    {
        < -0.005 and var degrees => degrees + 360,
        var degrees => Math.Max(degrees, 0),
    });
}
