using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Finds the camera's pose for each step of one path. It moves the camera that it is given.</summary>
/// <param name="bottomOffset">The pixels at the bottom of the screen that the model has to stay clear of.</param>
public abstract class StepCameraProcessor(Camera camera, float bottomOffset)
{
    /// <summary>The aspect ratio for which the instructions' horizontal fields of view were chosen.</summary>
    private const float _orvikAspectRatio = 1.5f;

    private readonly float _screenAspectRation = (float)Display.Width / Display.Height;

    protected Camera computeCamera => camera;

    protected SceneObject Eye => camera.Owner;

    /// <summary>The height of the step slider's top edge above the bottom of the screen, in pixels.</summary>
    public static float ComputeBottomOffset()
    {
        Canvas.RefreshAll();
        Element slider = MevraApplication.Require().MevraUI.Must().StepPanelUI.SliderRect;
        return slider.WorldRect.Top - (slider.Canvas?.RootCanvas.WorldRect.Y ?? 0);
    }

    /// <summary>Turns a field of view across one side of a picture into that across the other.</summary>
    public static float ConvertFoV(float fov, float val1, float val2) =>
        2 * MathF.Atan(val2 / val1 * MathF.Tan(fov * Maths.DegreesToRadians / 2)) * Maths.RadiansToDegrees;

    public static float HorizontalToVerticalFoV(float horizontal) => ConvertFoV(horizontal, Display.Width, Display.Height);

    public static float VerticalToHorizontalFoV(float vertical) => ConvertFoV(vertical, Display.Height, Display.Width);

    /// <summary>Null for no bricks.</summary>
    public static Vector3? ComputeCenterOfMass(List<StepBrick> bricks) => BoundsTracker.CentreOfMass(bricks);

    public static Bounds GetBounds(List<StepBrick> bricks) => BoundsTracker.Measure(bricks) ?? default;

    /// <summary>The box around bricks in instruction space. Its corners are mirrored, not sorted.</summary>
    public static Box GetBox(List<StepBrick> bricks) => ToBox(GetBounds(bricks));

    public static Box BoxLerp(Box a, Box b, float t) =>
        new(Vector3.Lerp(a.Min.Value, b.Min.Value, t), Vector3.Lerp(a.Max.Value, b.Max.Value, t));

    public static Vector3 ComputeFocusPointPosition(Vector3 position, Quaternion rotation, float distance) =>
        position + (rotation.Rotate(Vectors.Forward) * distance);

    /// <summary>Expects the step's explosions to be applied.</summary>
    public abstract StepCameraData Compute(StepInfo step, bool isLast);

    public float GetSliderHeight() => bottomOffset;

    /// <summary>The vertical field of view. A narrow screen keeps the authored width, a wide one the authored height.</summary>
    public float GetFoV(CameraInfo cameraInfo) => CameraInfo.GetVerticalFieldOfView(
        cameraInfo.HorizontalFieldOfView, _screenAspectRation < _orvikAspectRatio ? _screenAspectRation - 0.01f : _orvikAspectRatio);

    protected static Box ToBox(Bounds bounds) => new(-bounds.Min.X, bounds.Min.Y, bounds.Min.Z, -bounds.Max.X, bounds.Max.Y, bounds.Max.Z);

    protected static float Diagonal(Box box) => Vector3.Distance(box.Min.Value, box.Max.Value);

    /// <summary>Poses are given for a model that turns; here the model stands still and the camera turns the other way.</summary>
    protected static Quaternion InverseModelRotation(StepInfo step) => step.step.Must().ModelTransformation.Rotation.KestoValue.Normalized().Inverse();
}
