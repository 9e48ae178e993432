namespace Farwind.Demo.Content;

/// <summary>Which way a part's front looks. The standard camera sees the front and the left.</summary>
public enum Facing
{
    Front,
    Right,
    Back,
    Left,
}

/// <summary>Places on the building grid: X and Z in studs to the middle of a part, Y in plates to its underside.</summary>
public static class Grid
{
    public const float Stud = 0.8f;
    public const float Plate = 0.32f;

    public static Matrix4x4[] At(double x, double y, double z, Facing facing = Facing.Front) =>
        [Turn(facing) * Matrix4x4.CreateTranslation((float)x * Stud, (float)y * Plate, (float)z * Stud)];

    /// <summary>A part on a side knob, with its top pointing <paramref name="outwards"/> and its back up.</summary>
    public static Matrix4x4[] Sideways(double x, double y, double z, Facing outwards = Facing.Front) =>
        [Matrix4x4.CreateRotationX(MathF.PI / 2) * At(x, y, z, outwards)[0]];

    /// <summary>A part on knobs that point down.</summary>
    public static Matrix4x4[] Hanging(double x, double y, double z) => [Matrix4x4.CreateRotationZ(MathF.PI) * At(x, y, z)[0]];

    /// <summary>The places and their images across the middle of the model.</summary>
    public static Matrix4x4[] Mirrored(this Matrix4x4[] places)
    {
        var mirror = Matrix4x4.CreateScale(-1, 1, 1);
        return [.. places, .. places.Select(place => mirror * place * mirror)];
    }

    /// <summary>The places, repeated evenly about the upright axis.</summary>
    public static Matrix4x4[] Around(this Matrix4x4[] places, int times) =>
        [.. Enumerable.Range(0, times).SelectMany(i => places.Select(place => place * Matrix4x4.CreateRotationY(i * MathF.Tau / times)))];

    /// <summary>The places, repeated at a fixed offset.</summary>
    public static Matrix4x4[] Row(this Matrix4x4[] places, int times, double x = 0, double y = 0, double z = 0) =>
        [.. Enumerable.Range(0, times).SelectMany(i => places.Select(place => place * At(i * x, i * y, i * z)[0]))];

    public static Matrix4x4 Turn(Facing facing) => Matrix4x4.CreateRotationY((int)facing * MathF.PI / 2);

    /// <summary>The shortest turn from one unit vector to another.</summary>
    public static Matrix4x4 Swing(Vector3 from, Vector3 to) => Vector3.Dot(from, to) < -0.9999f
        ? Matrix4x4.CreateRotationX(MathF.PI)
        : Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(new(Vector3.Cross(from, to), 1 + Vector3.Dot(from, to))));
}
