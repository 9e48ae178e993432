namespace Farwind.App;

/// <summary>Turns its object about the vertical, one degree a second.</summary>
public sealed class RotateY : Component
{
    protected override void OnFrame() => Owner.EulerAngles += new Vector3(0, Clock.Delta, 0);
}
