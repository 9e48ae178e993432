/*
 * Tilts the bird and swings its wing in each frame, from the vertical speed of its body.
 */
namespace Wrenbo;

/// <summary>Points the bird along its flight and beats its wing, faster while it climbs.</summary>
internal sealed class BirdPose : Component
{
    private const float DegreesPerSpeed = 2.5f;
    private const float MostTilt = 20;
    private const float WingDegrees = 28;

    private float _tilt;
    private float _beat;

    public required SceneObject Wing { get; init; }

    protected override void OnFrame()
    {
        // Bird.Destroy gives each brick a body; from then on physics moves the wing, and the pose
        // must not overwrite it.
        bool hasComeOff = Wing.Get<Body>() is not null;
        if (hasComeOff)
        {
            return;
        }

        float climb = Owner.Require<Body>().Velocity.Y;
        // A climb of 4 aims at 10 degrees, and from 8 upwards the tilt stays at 20. Capping the
        // blend at 1 keeps a long frame from overshooting.
        _tilt = float.Lerp(_tilt, Math.Clamp(climb * DegreesPerSpeed, -MostTilt, MostTilt), Math.Min(1, 14 * Clock.Delta));
        _beat += Clock.Delta * (climb > 0 ? 32 : 9);
        Owner.LocalEulerAngles = Vector3.UnitZ * _tilt;
        Wing.LocalEulerAngles = Vector3.UnitZ * WingDegrees * MathF.Sin(_beat);
    }
}
