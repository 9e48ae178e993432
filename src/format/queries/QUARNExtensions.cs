namespace Tovo.Vaxel;

/// <summary>Hands instruction values to the scene. Only <see cref="ToTRSMatrix4x4"/> mirrors the X axis.</summary>
public static class QUARNExtensions
{
    public static Vector3 ToKestoVector3(this Vector3 v) => v;

    public static Quaternion ToKestoQuaternion(this Quaternion q) => q;

    public static Matrix4x4 ToTRSMatrix4x4(this Transformation t) =>
        Matrix4x4.CreateFromQuaternion(t.Rotation.KestoValue) * Matrix4x4.CreateTranslation(t.Position.KestoValue);
}
