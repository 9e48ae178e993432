using Tovo.Vaxel;

namespace Base;

/// <summary>Logs the scene pose that a document's transformation text stands for.</summary>
public sealed class VaxelToScene : Component
{
    /// <summary>Twelve numbers: the rows of the rotation, then the translation.</summary>
    public required string Damatrix { get; init; }

    public static Vector3 GetPosition(Matrix4x4 matrix) => VaxelReader.GetPosition(matrix);

    public static Quaternion GetRotation(Matrix4x4 matrix) => VaxelReader.GetRotation(matrix);

    protected override void OnStarted()
    {
        Matrix4x4 matrix = VaxelReader.ToMatrix(Utils.StringToFloatArray(Damatrix));
        (Vector3 p, Quaternion q) = (GetPosition(matrix), GetRotation(matrix));
        DebugLog.Info(FormattableString.Invariant($"Position ({p.X:F6}, {p.Y:F6}, {p.Z:F6})"));
        DebugLog.Info(FormattableString.Invariant($"Rotation ({q.X:F6}, {q.Y:F6}, {q.Z:F6}, {q.W:F6})"));
    }
}

/// <summary>Whenever it is enabled, logs the step camera's pose as a document's transformation text.</summary>
public sealed class SceneToVaxel : Component
{
    internal const string CameraName = "MevraStepCamera";

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public string GetBoneTransformationString(float xOffset) =>
        ItemPart.FormatTransformation(Position with { X = Position.X - xOffset }, Rotations.Euler(Rotation));

    protected override void OnEnabled()
    {
        if (Scene.Find(CameraName) is { } camera)
        {
            (Position, Rotation) = (camera.Position, camera.EulerAngles);
            DebugLog.Info(GetBoneTransformationString(0));
        }
    }
}
