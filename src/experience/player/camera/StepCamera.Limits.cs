namespace MEVRA;

// Orbit, pan and zoom, and the limits that keep the model in reach.
public sealed partial class StepCamera
{
    private Bounds _modelBounds;
    private Bounds _extendedBounds;
    private Bounds _currentBounds;

    /// <summary>What the box that limits panning is larger than the bricks on screen.</summary>
    public float boundsExtents { get; init; } = 2;

    /// <summary>Focus distances per inch.</summary>
    public float panSensitivity { get; init; } = 0.1f;

    /// <summary>Degrees per inch.</summary>
    public float orbitSensitivity { get; init; } = 100;

    /// <summary>How far the camera may look up or down, in degrees.</summary>
    public float orbitYawLimit { get; init; } = 85;

    public float zoomSensitivity { get; init; } = 40;

    /// <summary>The closest zoom is at most this many diagonals of the pan box.</summary>
    public float zoomInLimit { get; init; } = 5;

    public float zoomOutPercentageExtraFromFittingDistance { get; init; } = 0.5f;

    private Vector3 FocusPoint => Owner.Position + (Owner.Forward * FocusPointDistance);

    /// <summary>From pixels to -1 … 1 across the screen.</summary>
    public static Vector2 PixelsToScreenCenter(Vector2 position)
    {
        var half = new Vector2(Display.Width / 2, Display.Height / 2);
        return (position - half) / half;
    }

    /// <summary>Limits panning to the bricks on screen, and to the pose's target where that lies off them.</summary>
    public void UpdateBoundsWithFocusPoint()
    {
        Vector3 target = _stepCameraData.target;
        _modelBounds = BoundsTracker.Grow(BoundsTracker.ComputeVisibleBricksBounds(), boundsExtents);
        _currentBounds = _extendedBounds =
            _modelBounds.Contains(target) ? _modelBounds : BoundsTracker.GetExtendedBoundsWithPoint(_modelBounds, target, boundsExtents);
    }

    public Vector3 ClampFocusPointPosition(Vector3 point)
    {
        // Once the focus is back on the model, the allowance around a target off it is dropped.
        if (_currentBounds == _extendedBounds && _modelBounds.Contains(point))
        {
            _currentBounds = _modelBounds;
        }

        if (!_currentBounds.Contains(_stepCameraData.target))
        {
            _currentBounds = _currentBounds.Including(_stepCameraData.target);
        }

        return Vector3.Clamp(point, _currentBounds.Min, _currentBounds.Max);
    }

    private void Orbit(Vector3 delta)
    {
        Vector3 pivot = _stepCameraData.rotationPoint;
        Owner.RotateAround(pivot, Vectors.Up, orbitSensitivity * delta.X);
        float pitch = Vectors.Angle(Vectors.Up, Owner.Forward);
        float allowed = Maths.Clamp(pitch - (orbitSensitivity * delta.Y), 90 - orbitYawLimit, 90 + orbitYawLimit);
        Owner.RotateAround(pivot, Owner.Right, allowed - pitch);
    }

    private void Pan(Vector2 delta)
    {
        Vector2 move = -delta * panSensitivity * FocusPointDistance;
        Vector3 focus = ClampFocusPointPosition(FocusPoint + (Owner.Right * move.X) + (Owner.Up * move.Y));
        Owner.Position = focus - (Owner.Forward * FocusPointDistance);
    }

    /// <returns>False at either limit.</returns>
    private bool Zoom(float delta)
    {
        float extra = zoomOutPercentageExtraFromFittingDistance;
        float farthest = _stepCameraData.maxZoomOutDistance;
        float closest = MathF.Min(farthest, MathF.Min(_currentBounds.Size.Length() * zoomInLimit, (1 - extra) * farthest / (1 + extra)));
        float distance = Maths.Clamp(MathF.Abs(FocusPointDistance - (zoomSensitivity * delta)), closest, farthest);
        Owner.Position = FocusPoint - (Owner.Forward * distance);
        _stepCameraData.focusPointDistance = distance;
        return distance != closest && distance != farthest;
    }
}
