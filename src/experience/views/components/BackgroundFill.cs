/*
 * Refits the quad only when the camera's projection, aspect or far plane changes the size it
 * needs; between refits the quad follows the camera's moves by hanging under it.
 */
namespace MEVRA;

/// <summary>Stretches a unit quad under a camera across that camera's view, near its far plane.</summary>
public sealed class BackgroundFill : Component
{
    private Vector3 _fitted;

    public required Camera myCamera { get; init; }

    public float farClipOffset { get; init; } = 100;

    protected override void OnStarted() => OnLateFrame();

    protected override void OnLateFrame()
    {
        float distance = myCamera.FarClip - farClipOffset;
        // With a field of view of 90 degrees and a distance of 2400, the height is 2 * 2400 *
        // tan(45°) = 4800.
        float height = 2 * (myCamera.Orthographic
            ? myCamera.OrthographicSize
            : distance * MathF.Tan(myCamera.FieldOfView * Maths.DegreesToRadians / 2));
        var view = new Vector3(height * myCamera.Aspect, height, distance);
        if (view != _fitted)
        {
            _fitted = view;
            Owner.Position = myCamera.Owner.Position + (myCamera.Owner.Forward * distance);
            Owner.LocalScale = view with { Z = 1 };
        }
    }
}
