/*
 * Resolves the camera, orientation and model transformation of one step. What the step states
 * itself wins, then comes the step before it, then the sub-build. The steps of a sub-build must
 * therefore be handled in order, and the model transformation last, because it reads the
 * orientation and reference resolved before it.
 */
using Tovo.Vaxel.Reading;

namespace Tovo.Vaxel.Derivation;

// A step inherits from the step before it in its own sub-build, and the first step from the sub-build itself.
internal static partial class DerivedDataGenerator
{
    private const float StandardFieldOfView = 25.36f;

    private static Step? Predecessor(Step step) => step.LocalIndex > 0 ? step.Parent.Steps[step.LocalIndex - 1] : null;

    private static void GenerateCamera(Step step)
    {
        BICamera stated = step.BICamera;
        if (stated.CustomCamera is null && stated.CameraType == BICamera.Type.Inherited)
        {
            // Focus point and distance are never inherited.
            BICamera inherited = Predecessor(step)?.BICamera ?? step.Parent.BICamera;
            stated.CameraType = inherited.CameraType;
            stated.CustomCamera = inherited.CustomCamera;
        }

        // A custom camera, stated or inherited, is used as it is; the step's own distance counts
        // only for the standard one.
        step.Camera = stated.CustomCamera ?? new CameraInfo
        {
            Name = "standard camera",
            HorizontalFieldOfView = StandardFieldOfView,
            Distance = stated.CameraDistance,
            Transformation = stated.ToTransform(),
        };
    }

    private static void GenerateOrientation(Step step) =>
        step.Orientation = step.LocalOrientation ?? Predecessor(step)?.Orientation ?? step.Parent.Orientation;

    /// <summary>
    /// A reference without a bone whose Inherit is false is kept, which ends the chain: this step
    /// and those inheriting from it are posed without a bone.
    /// </summary>
    private static void GenerateOrientationReference(Step step) =>
        step.OrientationReference = step.LocalOrientationReference is { ReferenceBone: null, Inherit: true }
            ? Predecessor(step)?.OrientationReference ?? step.Parent.OrientationReference
            : step.LocalOrientationReference;

    private static void GenerateModelTransformation(Step step, VaxelVersion version)
    {
        Matrix4x4 pose = ToMatrix(step.Orientation);
        if (step.OrientationReference.ReferenceBone?.Transformation is { } bone)
        {
            var toBone = Matrix4x4.CreateTranslation(bone.Position.Value);
            if (!Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(bone.Rotation.Value) * toBone, out Matrix4x4 fromBone))
            {
                // A bone whose rotation is degenerate still has a position.
                fromBone = Matrix4x4.CreateTranslation(-bone.Position.Value);
            }

            // Each generation of documents was authored against its own formula.
            pose = version.Minor switch
            {
                <= 4 => pose * fromBone,
                <= 6 => pose * fromBone * toBone,
                _ => fromBone * pose * toBone,
            };
        }

        step.ModelTransformation = new Transformation(pose);
    }

    /// <summary>
    /// Turns about the pivot by Z, then X, then Y, in radians; another order gives another pose.
    /// The pivot itself lands on Pivot + Translation whatever the rotation.
    /// </summary>
    private static Matrix4x4 ToMatrix(BIOrientation orientation) =>
        Matrix4x4.CreateTranslation(-orientation.Pivot)
        * Matrix4x4.CreateRotationZ(orientation.Rotation.Z)
        * Matrix4x4.CreateRotationX(orientation.Rotation.X)
        * Matrix4x4.CreateRotationY(orientation.Rotation.Y)
        * Matrix4x4.CreateTranslation(orientation.Pivot + orientation.Translation);
}
