namespace Base;

/// <summary>Orbits its object about a focus point with the right button, pans with the middle one and dollies with the wheel.</summary>
public sealed class CameraInput : Component
{
    private const float MaxPitch = 80;

    private Vector2 _mousePos;
    private Vector3 _focusPoint;

    // Pitch and yaw in degrees.
    private Vector2 _euler = new(0, 90);

    /// <summary>World units per pixel.</summary>
    public float PanSpeed { get; set; } = 1;

    /// <summary>Degrees per pixel.</summary>
    public float RotateSpeed { get; set; } = 0.1f;

    /// <summary>World units per notch of the wheel.</summary>
    public float ZoomSpeed { get; set; } = 1.1f;

    protected override void OnStarted()
    {
        _mousePos = Input.MousePosition;
        UpdateRotation();
    }

    protected override void OnFrame()
    {
        if (Input.UsingMouse)
        {
            HandleMouseInput();
        }
    }

    private void HandleMouseInput()
    {
        Vector2 delta = Input.MousePosition - _mousePos;
        _mousePos = Input.MousePosition;

        // A drag must not jump on its first frame.
        if (Input.WasPressed(MouseButton.Right) || Input.WasPressed(MouseButton.Middle))
        {
            return;
        }

        if (Input.IsHeld(MouseButton.Right))
        {
            _euler -= new Vector2(delta.Y, delta.X) * RotateSpeed;
            _euler.X = Math.Clamp(_euler.X, -MaxPitch, MaxPitch);
            UpdateRotation();
        }
        else if (Input.IsHeld(MouseButton.Middle))
        {
            Move(-((Owner.Right * delta.X) + (Owner.Up * delta.Y)) * PanSpeed);
        }
        else if (Input.Wheel != 0)
        {
            Move(Owner.Forward * Input.Wheel * ZoomSpeed);
        }
    }

    private void Move(Vector3 offset)
    {
        Owner.Position += offset;
        _focusPoint += offset;
    }

    private void UpdateRotation()
    {
        (float sinPitch, float cosPitch) = MathF.SinCos(_euler.X * Maths.DegreesToRadians);
        (float sinYaw, float cosYaw) = MathF.SinCos(_euler.Y * Maths.DegreesToRadians);
        var direction = new Vector3(cosPitch * cosYaw, sinPitch, cosPitch * sinYaw);
        Owner.Position = _focusPoint + (direction * Vector3.Distance(Owner.Position, _focusPoint));
        Owner.LookAt(_focusPoint);
    }
}
