using Tovo.Vaxel;

namespace MEVRA;

/// <summary>For files before format 5.6: keeps the authored direction, and fits the bricks to the screen.</summary>
public sealed class StepCameraProcessorV1(Camera camera, float bottomOffset, PathInfo pathInfo) : StepCameraProcessor(camera, bottomOffset)
{
    public const float MinFittingDistance = 40;
    public const float MaxFittingDistance = 1000;

    /// <summary>A screen of this diagonal in inches, or less, frames only the new bricks.</summary>
    public const float MinDeviceScreenSize = 4;

    /// <summary>A screen of this diagonal in inches, or more, frames all that is built.</summary>
    public const float MaxDeviceScreenSize = 15;

    /// <summary>The display's own figure only scales gestures. By it a window would pass for a small tablet, and crop the model.</summary>
    private const float MonitorDotsPerInch = 96;

    private const int FittingRounds = 10;
    private const float NegligibleDiagonal = 1e-5f;

    private readonly float deviceScreenSizeNormalized =
        Maths.InverseLerp(MinDeviceScreenSize, MaxDeviceScreenSize, Display.Size.Length() / MonitorDotsPerInch);

    private readonly SubBuildMeasurements _measurements = new(pathInfo);

    public override StepCameraData Compute(StepInfo step, bool isLast)
    {
        (Bounds visible, Bounds whole) = _measurements.Measure(step);
        (Box inbricksFitting, Box visibleFitting, Box subbuildFitting) = (GetBox(step.bricks), ToBox(visible), ToBox(whole));
        Box news = Diagonal(inbricksFitting) >= NegligibleDiagonal ? inbricksFitting
            : step.SubBuilds.Count > 0 ? subbuildFitting : visibleFitting;
        Box actualFitting = BoxLerp(isLast ? visibleFitting : news, visibleFitting, deviceScreenSizeNormalized);

        Quaternion rotation = InverseModelRotation(step) * step.Camera.SceneRotation;
        Eye.Rotation = isLast ? Rotations.Euler(rotation.ToEuler() with { Z = 0 }) : rotation;
        Eye.Position = ((actualFitting.Min.KestoValue + actualFitting.Max.KestoValue) / 2) - (Eye.Forward * step.Camera.Distance);
        computeCamera.FieldOfView = GetFoV(step.Camera);

        float fitted = AdjustForFitting(actualFitting, step.Camera.Distance, GetSliderHeight());
        float distance = Maths.Clamp(fitted, MinFittingDistance, MaxFittingDistance);
        Vector3 target = ComputeFocusPointPosition(Eye.Position, Eye.Rotation, fitted);
        return new StepCameraData
        {
            position = target - (Eye.Forward * distance),
            target = target,
            rotation = Eye.Rotation,
            fov = computeCamera.FieldOfView,
            stepName = step.Name,
            rotationPoint = ComputeCenterOfMass(step.bricks) ?? _measurements.CentreOfSubBuild(step) ?? target,
            focusPointDistance = distance,
            maxZoomOutDistance = 2 * distance,
            visibleFitting = visibleFitting,
            inbricksFitting = inbricksFitting,
            subbuildFitting = subbuildFitting,
            actualFitting = actualFitting,
        };
    }

    /// <summary>Moves the camera until a box is centred and as large as the screen less an offset, and returns the new distance.</summary>
    public float AdjustForFitting(Box box, float referenceDistance, float yOffset)
    {
        // A box without a size would pull the camera into it, where nothing can be projected.
        if (Diagonal(box) < NegligibleDiagonal)
        {
            return referenceDistance;
        }

        Vector3[] corners = Utils.GetBoundsCorners(Bounds.Between(box.Min.KestoValue, box.Max.KestoValue));
        Span<Vector3> pixels = stackalloc Vector3[corners.Length];
        float distance = referenceDistance;
        for (int round = 0; round < FittingRounds; round++)
        {
            Bounds projected = GetProjectedBounds(corners, pixels);
            Vector3 centre = Eye.ToLocal(computeCamera.ScreenToWorld(projected.Centre));
            float excess = MathF.Max(projected.Size.X / Display.Width, projected.Size.Y / (Display.Height - yOffset));
            Eye.Position = Eye.ToWorld(centre with { Z = -distance * (excess - 1) });
            distance *= excess;
        }

        return distance;
    }

    /// <summary>Pixels in X and Y, depth in Z.</summary>
    public Bounds GetProjectedBounds(Vector3[] points) => GetProjectedBounds(points, new Vector3[points.Length]);

    private Bounds GetProjectedBounds(ReadOnlySpan<Vector3> points, Span<Vector3> pixels)
    {
        computeCamera.WorldToScreen(points, pixels);
        var box = new Bounds(pixels[0], Vector3.Zero);
        foreach (Vector3 pixel in pixels[1..])
        {
            box = box.Including(pixel);
        }

        return box;
    }
}
