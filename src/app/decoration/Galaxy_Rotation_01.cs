namespace Farwind.App;

/// <summary>Spins its object backwards about its own up axis.</summary>
public sealed class Galaxy_Rotation_01 : Component
{
    private const float DegreesPerSecond = -10;

    protected override void OnFrame() => Owner.Rotate(new Vector3(0, DegreesPerSecond * Clock.Delta, 0));
}
