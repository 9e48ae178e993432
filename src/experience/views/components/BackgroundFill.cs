namespace MEVRA;

/// <summary>Stretches a unit quad under a perspective camera across that camera's view, near its far plane.</summary>
public sealed class BackgroundFill : Component
{
    private (float Fov, float Aspect, float FarClip) _fitted;

    public required Camera myCamera { get; init; }

    public float farClipOffset { get; init; } = 100;

    protected override void OnStarted() => OnLateFrame();

    protected override void OnLateFrame()
    {
        (float Fov, float Aspect, float FarClip) view = (myCamera.FieldOfView, myCamera.Aspect, myCamera.FarClip);
        if (view != _fitted)
        {
            _fitted = view;
            float distance = view.FarClip - farClipOffset;
            float height = 2 * distance * MathF.Tan(view.Fov * Maths.DegreesToRadians / 2);
            Owner.Position = myCamera.Owner.Position + (myCamera.Owner.Forward * distance);
            Owner.LocalScale = new Vector3(height * view.Aspect, height, 1);
        }
    }
}
