using Tovo.Vaxel;

namespace MEVRA;

/// <summary>A camera of the instruction, in scene space.</summary>
internal static class CameraInfoExtensions
{
    extension(CameraInfo camera)
    {
        public Vector3 ScenePosition => camera.Transformation.Position.KestoValue;

        /// <summary>Turned half round, because the instruction's cameras look down their negative Z axis.</summary>
        public Quaternion SceneRotation => (camera.Transformation.Rotation.KestoValue * Rotations.AboutAxis(Vectors.Up, 180)).Normalized();
    }
}
