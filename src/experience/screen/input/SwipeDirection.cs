/*
 * Sorts a movement into one of eight sectors of 45 degrees by its angle in the X-Y plane.
 */
namespace MEVRA;

/// <summary>The eight directions of a movement.</summary>
[Flags]
public enum SwipeDirection
{
    Left = 1,
    Right = 2,
    Up = 4,
    Down = 8,
    UpLeft = 16,
    DownLeft = 32,
    UpRight = 64,
    DownRight = 128,
}

public sealed partial class InputManager
{
    public static SwipeDirection DirectionFromDelta(Vector3 delta)
    {
        float anticlockwise = MathF.Atan2(delta.Y, delta.X) * Maths.RadiansToDegrees;
        // Converts to a clockwise angle from the right: up is 90, giving 270; down is -90, giving
        // 90. Zero becomes 360, so a zero movement counts as Right.
        return (anticlockwise < 0 ? -anticlockwise : 360 - anticlockwise) switch
        {
            > 337.5f => SwipeDirection.Right,
            >= 292.5f => SwipeDirection.UpRight,
            >= 247.5f => SwipeDirection.Up,
            >= 202.5f => SwipeDirection.UpLeft,
            >= 157.5f => SwipeDirection.Left,
            >= 112.5f => SwipeDirection.DownLeft,
            >= 67.5f => SwipeDirection.Down,
            >= 22.5f => SwipeDirection.DownRight,
            _ => SwipeDirection.Right,
        };
    }
}
