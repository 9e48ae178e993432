using Tovo.Vaxel;

namespace MEVRA;

/// <summary>For format 5.6 and later: keeps the authored pose, and only pulls back until the authored box clears the slider.</summary>
public sealed class StepCameraProcessorV2(Camera camera, float bottomOffset) : StepCameraProcessor(camera, bottomOffset)
{
    private const int MaxAdjustments = 100;
    private const float AllowedGapPixels = 3;
    private const float SmallestRangeDiagonal = 0.1f;

    public override StepCameraData Compute(StepInfo step, bool isLast)
    {
        CameraInfo authored = step.Camera;
        (Eye.Position, Eye.Rotation, computeCamera.FieldOfView) = (authored.ScenePosition, authored.SceneRotation, GetFoV(authored));
        Vector3 focus = ComputeFocusPointPosition(Eye.Position, Eye.Rotation, authored.Distance);
        ClearSlider(Diagonal(step.CameraRangeFitting) > SmallestRangeDiagonal ? step.CameraRangeFitting : step.SubBuildElementsCameraFitting);
        float distance = Vector3.Distance(focus, Eye.Position);

        Quaternion unturn = InverseModelRotation(step);
        (Eye.Position, Eye.Rotation) = (unturn.Rotate(Eye.Position - step.ModelTransformation.Translation), unturn * Eye.Rotation);
        Vector3 target = ComputeFocusPointPosition(Eye.Position, Eye.Rotation, distance);
        return new StepCameraData
        {
            position = Eye.Position,
            target = target,
            rotation = Eye.Rotation,
            fov = computeCamera.FieldOfView,
            stepName = step.Name,
            rotationPoint = ComputeCenterOfMass(step.bricks)
                ?? ComputeCenterOfMass(step.bricksInSubbuilds)
                ?? ComputeCenterOfMass(PathInfo.GetActiveBricksForStep(step, step.index))
                ?? target,
            focusPointDistance = distance,
            maxZoomOutDistance = 2 * authored.Distance,
            subbuildFitting = step.SubBuildElementsCameraFitting,
            rangeFitting = step.CameraRangeFitting,
            visibleFitting = step.VisibleElementsCameraFitting,
        };
    }

    /// <summary>
    /// Backs away from the box's highest point on screen, which so keeps its place, until its lowest stands just above the slider.
    /// Those are found among the box's eight corners, so a box given by its least and greatest corners frames the model as well as one
    /// given by its lowest and highest points.
    /// </summary>
    private void ClearSlider(Box box)
    {
        Span<Vector3> corners = stackalloc Vector3[8], pixels = stackalloc Vector3[8];
        Corners(box.Max.KestoValue, box.Min.KestoValue, corners);
        computeCamera.WorldToScreen(corners, pixels);
        Vector3 top = corners[Highest(pixels)];
        Vector3 pivot = Eye.ToWorld(Eye.ToLocal(top) with { X = 0 });
        Vector3 away = Eye.Position - pivot;
        float scale = Display.Height / (Display.Height - GetSliderHeight());
        float tooSmall = 1;
        for (int adjustments = 0; adjustments <= MaxAdjustments; adjustments++)
        {
            Eye.Position = pivot + (away * scale);
            computeCamera.WorldToScreen(corners, pixels);
            float gap = Lowest(pixels) - GetSliderHeight();
            (float wasTooSmall, float was) = (tooSmall, scale);
            if (gap < 0)
            {
                (tooSmall, scale) = (scale, (2 * scale) - 1);
            }
            else if (gap > AllowedGapPixels)
            {
                scale = (tooSmall + scale) / 2;
            }
            else
            {
                return;
            }

            // Where the pose already clears the slider by more, the search narrows down to the pose itself, and from there every
            // try would repeat this one.
            if (tooSmall == wasTooSmall && scale == was)
            {
                return;
            }
        }
    }

    /// <summary>The first is <paramref name="first"/>, so that it wins a tie for the highest.</summary>
    private static void Corners(Vector3 first, Vector3 other, Span<Vector3> corners)
    {
        int i = 0;
        foreach (float x in (ReadOnlySpan<float>)[first.X, other.X])
        {
            foreach (float y in (ReadOnlySpan<float>)[first.Y, other.Y])
            {
                foreach (float z in (ReadOnlySpan<float>)[first.Z, other.Z])
                {
                    corners[i++] = new Vector3(x, y, z);
                }
            }
        }
    }

    /// <summary>Where the first of the greatest height on screen is.</summary>
    private static int Highest(ReadOnlySpan<Vector3> pixels)
    {
        int highest = 0;
        for (int i = 1; i < pixels.Length; i++)
        {
            // As a comparer orders them, a number is higher than none.
            if (pixels[i].Y.CompareTo(pixels[highest].Y) > 0)
            {
                highest = i;
            }
        }

        return highest;
    }

    /// <summary>The least height on screen; not a number as soon as one is.</summary>
    private static float Lowest(ReadOnlySpan<Vector3> pixels)
    {
        float lowest = pixels[0].Y;
        for (int i = 1; i < pixels.Length && !float.IsNaN(lowest); i++)
        {
            float y = pixels[i].Y;
            lowest = y < lowest || float.IsNaN(y) ? y : lowest;
        }

        return lowest;
    }
}
