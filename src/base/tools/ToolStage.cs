/*
 * Show lines objects up along X and sets the focus and distance that frame them; OnLateFrame
 * changes these from mouse input and places the camera. The orbit angles survive a new Show.
 */
namespace Base;

/// <summary>Stands objects in a row and keeps a camera on them. Dragging orbits, a right-drag pans, and the wheel zooms.</summary>
public sealed class ToolStage : Component
{
    private const float DegreesPerPixel = 0.3f;

    private Vector3 _focus;
    private Vector2 _angles = new(25, 215);
    private float _distance = 10;

    public required Camera Camera { get; init; }

    /// <summary>The first object stays where it is, and each other one is moved beside the one before.</summary>
    public void Show(IReadOnlyList<SceneObject> objects)
    {
        Bounds? row = null;
        foreach (SceneObject? item in objects.Where(item => item.GetInChildren<MeshRenderer>() is not null))
        {
            Bounds bounds = Utils.GetAABounds<MeshRenderer>(item);
            // With no row yet the sum is null and the shift 0. If the row ends at 4 and the next
            // object is 2 wide from -1, it moves by 4 + 0.2 + 1 = 5.2 and starts at 4.2.
            Vector3 shift = Vector3.UnitX * (row?.Max.X + (0.1f * bounds.Size.X) - bounds.Min.X ?? 0);
            item.Position += shift;
            bounds.Centre += shift;
            row = row?.Including(bounds) ?? bounds;
        }

        if (row is { } all)
        {
            _focus = all.Centre;
            _distance = all.Extents.Length() / MathF.Tan(Camera.FieldOfView * Maths.DegreesToRadians / 2);
        }
    }

    protected override void OnLateFrame()
    {
        SceneObject eye = Camera.Owner;
        if (Camera.PixelRect.Contains(Input.MousePosition))
        {
            Vector2 moved = Input.MouseDelta;
            _distance *= MathF.Pow(0.87f, Input.Wheel);
            if (Input.IsHeld(MouseButton.Left))
            {
                // Stopping at 89 degrees keeps the view from tipping over the vertical.
                _angles = new(Maths.Clamp(_angles.X - (moved.Y * DegreesPerPixel), -89, 89), _angles.Y + (moved.X * DegreesPerPixel));
            }
            else if (Input.IsHeld(MouseButton.Right))
            {
                // At a field of view of 28 the picture spans about half the distance (2 × tan 14°
                // ≈ 0.5), so this factor is roughly one pixel at the focus.
                _focus -= ((eye.Right * moved.X) + (eye.Up * moved.Y)) * _distance / (2 * Display.Height);
            }
        }

        // The turn comes first, because Forward in the next step depends on it.
        eye.EulerAngles = _angles.WithZ();
        eye.Position = _focus - (eye.Forward * _distance);
        (Camera.NearClip, Camera.FarClip) = (_distance / 50, (_distance * 4) + 200);
    }
}
