namespace Tovo.Example;

/// <summary>Carries its element round the middle of its parent, nose first, so that a wait is seen to go on.</summary>
internal sealed class Orbit : Component
{
    /// <summary>Units from the middle.</summary>
    public required float Radius { get; init; }

    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Speed { get; init; } = 120;

    /// <summary>The art's own heading, in degrees anticlockwise from the right.</summary>
    public float Heading { get; init; } = 90;

    protected override void OnFrame()
    {
        float angle = (Clock.UnscaledNow * Speed) % 360;
        float radians = float.DegreesToRadians(angle);
        ((Element)Owner).At(Radius * MathF.Cos(radians), Radius * MathF.Sin(radians)).Turned(angle + 90 - Heading);
        FrameLoop.Wake();
    }
}
