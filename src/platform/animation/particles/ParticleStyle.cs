namespace Farwind.Platform.Animation;

public enum ParticleShape
{
    /// <summary>A slip of paper that tumbles.</summary>
    Paper,
    Star,

    /// <summary>A blob with a soft edge.</summary>
    Glow,

    /// <summary>A round, shaded puff.</summary>
    Puff,
    Bubble,
}

/// <summary>
/// How particles are born, move and look. Lengths are in the emitter's own units, which the ready-made styles take to be those of a
/// screen 1080 high. A pair is a range from which each particle draws. Start from a ready-made style and change it with <c>with</c>.
/// The paper, stars and flame are white until a theme colours them; smoke and bubbles keep their own pale shading.
/// </summary>
public sealed record ParticleStyle(ParticleShape Shape)
{
    private static readonly Curve s_fadeOut = Curve.Straight((0.75f, 1), (1, 0));

    /// <summary>Paper thrown up over the whole screen, to flutter down.</summary>
    /// <remarks>It shrinks away rather than fading: half-faded paper takes on the colour behind it, and orange over blue turns grey.</remarks>
    public static ParticleStyle Confetti { get; } = new(ParticleShape.Paper)
    {
        Burst = 160,
        Rate = 120,
        Duration = 0.6f,
        Lifetime = 3.2f,
        Area = new(300, 80),
        Spread = 85,
        Speed = (600, 2500),
        Gravity = 620,
        Drag = 2.4f,
        Sway = 70,
        Size = (24, 42),
        Spin = 260,
        SizeOverLife = Curve.Smooth((0.72f, 1), (1, 0)),
        ColourOverLife = new Gradient { Alpha = Curve.Straight((0.94f, 1), (1, 0)) },
    };

    /// <summary>Stars that twinkle outwards.</summary>
    public static ParticleStyle Sparkles { get; } = new(ParticleShape.Star)
    {
        Burst = 10,
        Rate = 20,
        Duration = 0.6f,
        Lifetime = 0.9f,
        Area = new(280, 220),
        Spread = 180,
        Speed = (150, 620),
        Drag = 2.5f,
        Size = (44, 104),
        Spin = 120,
        SizeOverLife = Curve.Smooth((0, 0), (0.2f, 1), (1, 0)),
    };

    /// <summary>A jet of fire, pointing down.</summary>
    public static ParticleStyle Flame { get; } = new(ParticleShape.Glow)
    {
        Loops = true,
        Rate = 130,
        Lifetime = 0.45f,
        Area = new(22, 0),
        Direction = -90,
        Spread = 5,
        Speed = (380, 560),
        Size = (80, 110),
        SizeOverLife = Curve.Smooth((0, 0.7f), (0.25f, 1), (1, 0.2f)),
        ColourOverLife = new Gradient { Alpha = Curve.Straight((0, 1), (1, 0.2f)) },
    };

    /// <summary>Clouds that billow out to both sides.</summary>
    public static ParticleStyle Smoke { get; } = new(ParticleShape.Puff)
    {
        Loops = true,
        Rate = 24,
        Lifetime = 1.9f,
        Area = new(80, 10),
        Direction = 8,
        Spread = 14,
        BothWays = true,
        Speed = (60, 440),
        Gravity = -24,
        Drag = 1.3f,
        Size = (80, 150),
        SizeOverLife = Curve.Smooth((0, 0.4f), (0.55f, 1.1f), (1, 0.1f)),
        StartColour = Gradient.Bands(Colour.White, Colour.Hex(0xE3DFFA), Colour.Hex(0xFFE9DA)),
        ColourOverLife = new Gradient { Alpha = s_fadeOut },
    };

    /// <summary>Soap bubbles that drift up.</summary>
    public static ParticleStyle Bubbles { get; } = new(ParticleShape.Bubble)
    {
        Loops = true,
        Burst = 8,
        Rate = 16,
        Lifetime = 1.8f,
        Area = new(70, 10),
        Spread = 100,
        Speed = (120, 380),
        Gravity = -240,
        Drag = 1.6f,
        Sway = 40,
        Size = (34, 92),
        SizeOverLife = Curve.Smooth((0, 0.2f), (0.2f, 1), (0.92f, 1), (1, 1.3f)),
        StartColour = Gradient.Through(Colour.Hex(0x9BEBFF), Colour.Hex(0xA6F5C8)),
        ColourOverLife = new Gradient { Alpha = Curve.Straight((0.9f, 1), (1, 0)) },
    };

    /// <summary>Seconds before emission begins.</summary>
    public float StartDelay { get; init; }

    /// <summary>Seconds of emission, unless it <see cref="Loops"/>.</summary>
    public float Duration { get; init; } = 1;

    public bool Loops { get; init; }

    /// <summary>Particles born at once when emission begins.</summary>
    public int Burst { get; init; }

    /// <summary>Particles born each second.</summary>
    public float Rate { get; init; }

    /// <summary>Seconds that each particle lives.</summary>
    public float Lifetime { get; init; } = 1;

    /// <summary>The box about the emitter in which particles are born.</summary>
    public Vector2 Area { get; init; }

    /// <summary>Degrees anticlockwise from +x.</summary>
    public float Direction { get; init; } = 90;

    /// <summary>Degrees to either side of the direction.</summary>
    public float Spread { get; init; }

    /// <summary>Half of the particles leave mirrored, left for right.</summary>
    public bool BothWays { get; init; }

    public (float Least, float Most) Speed { get; init; }

    /// <summary>Downward acceleration.</summary>
    public float Gravity { get; init; }

    /// <summary>How quickly the air slows a particle, per second.</summary>
    public float Drag { get; init; }

    /// <summary>The top speed of a drift from side to side.</summary>
    public float Sway { get; init; }

    public (float Least, float Most) Size { get; init; } = (32, 32);

    /// <summary>The fastest turn, either way, in degrees per second. Particles that do not spin stay upright.</summary>
    public float Spin { get; init; }

    public Curve SizeOverLife { get; init; } = Curve.Constant(1);

    /// <summary>Each particle takes the colour at a random point of this.</summary>
    public Gradient StartColour { get; init; } = new();

    /// <summary>Multiplies the start colour.</summary>
    public Gradient ColourOverLife { get; init; } = new();
}
