namespace Farwind.App;

/// <summary>Turns the <see cref="Line"/> that carries it clockwise about its first point.</summary>
public sealed class Radar : Component
{
    private float _degrees;

    public required float radius { get; init; }

    /// <summary>Degrees per second.</summary>
    public float speed { get; init; } = 100;

    /// <summary>Follows the line's outer end.</summary>
    public required SceneObject trailHead { get; init; }

    /// <summary>A picture that points along +x when it is not turned.</summary>
    public Element? ImageSweepRT { get; init; }

    /// <summary>Whether <see cref="ImageSweepRT"/> turns with the line.</summary>
    public bool ImageSweep { get; init; }

    public bool active { get; init; } = true;

    protected override void OnFrame()
    {
        if (!active)
        {
            return;
        }

        _degrees += Clock.Delta * speed;
        _degrees = _degrees > 360 ? 0 : _degrees;
        var line = (Line)Owner;
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(_degrees));
        line.To = line.From + (new Vector2(sin, cos) * radius);
        trailHead.Position = line.ToWorld(new Vector3(line.To, 0));
        if (ImageSweep)
        {
            ImageSweepRT?.Turned(90 - _degrees);
        }
    }
}
