namespace Farwind.Platform.Geometry;

/// <summary>Directions of scene space (left-handed, Y up, +Z forward) and what <c>System.Numerics</c> lacks.</summary>
public static class Vectors
{
    private const float Negligible = 1e-5f;

    public static Vector3 Right => Vector3.UnitX;
    public static Vector3 Up => Vector3.UnitY;
    public static Vector3 Forward => Vector3.UnitZ;

    /// <summary>Zero stays zero.</summary>
    public static Vector3 Normalized(this Vector3 v) => v.Length() is var length and > Negligible ? v / length : Vector3.Zero;

    /// <summary>Zero stays zero.</summary>
    public static Vector2 Normalized(this Vector2 v) => v.Length() is var length and > Negligible ? v / length : Vector2.Zero;

    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    public static bool IsNear(this Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < Negligible * Negligible;

    /// <summary>Degrees, 0..180.</summary>
    public static float Angle(Vector3 a, Vector3 b)
    {
        float lengths = a.Length() * b.Length();
        return lengths < 1e-15f ? 0 : MathF.Acos(Math.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * Maths.RadiansToDegrees;
    }

    /// <summary>Divides by component; a zero divisor gives zero, so that flattened objects stay usable.</summary>
    public static Vector3 DivideOrZero(this Vector3 v, Vector3 by) =>
        new(by.X == 0 ? 0 : v.X / by.X, by.Y == 0 ? 0 : v.Y / by.Y, by.Z == 0 ? 0 : v.Z / by.Z);
}
