using System.Runtime.InteropServices;

namespace Farwind.Platform.Animation;

/// <summary>One particle as it is to be drawn, in its emitter's space.</summary>
public readonly record struct ParticleLook(Vector2 Position, Vector2 Size, float Radians, Colour Colour)
{
    /// <summary>Where a corner of the particle's picture, from (0, 0) to (1, 1), lies.</summary>
    public Vector2 Corner(Vector2 corner) =>
        Position + Vector2.Transform((corner - new Vector2(0.5f)) * Size, Matrix3x2.CreateRotation(Radians));
}

/// <summary>
/// Moves particles in its object's x and y. It starts afresh whenever it is enabled. It draws nothing itself:
/// a <see cref="ParticleView"/> shows it in the interface, and <see cref="SceneParticles"/> before a camera.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style) : Component
{
    private readonly List<Particle> _particles = [];
    private float _time;
    private int _born;

    public ParticleStyle Style { get; set; } = style;

    public int Count => _particles.Count;

    /// <summary>Oldest first.</summary>
    public ParticleLook this[int index]
    {
        get
        {
            Particle particle = _particles[index];
            float life = particle.Age / Style.Lifetime;
            var size = new Vector2(particle.Size * Style.SizeOverLife.Evaluate(life));
            Colour colour = particle.Colour * Style.ColourOverLife.Evaluate(life);
            if (Style.Shape == ParticleShape.Paper)
            {
                // Paper turns edge-on and catches less light as it does.
                float facing = MathF.Abs(MathF.Cos(particle.Phase + particle.Age * (4 + particle.Phase)));
                float light = 0.75f + 0.25f * facing;
                size.Y *= 0.15f + 0.85f * facing;
                colour *= new Colour(light, light, light);
            }

            return new ParticleLook(particle.Position, size, Style.Spin > 0 ? particle.Phase + particle.Spin * particle.Age : 0, colour);
        }
    }

    protected override void OnDisabled()
    {
        _particles.Clear();
        (_time, _born) = (0, 0);
    }

    protected internal override void OnFrame()
    {
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(_particles))
        {
            Move(ref particle, Clock.Delta);
        }

        _time += Clock.Delta;
        Emit(_time - Style.StartDelay);

        int dead = 0;
        while (dead < _particles.Count && _particles[dead].Age >= Style.Lifetime)
        {
            dead++;
        }

        _particles.RemoveRange(0, dead);
    }

    private void Emit(float seconds)
    {
        int due = seconds < 0 ? 0 : Style.Burst + (int)(Style.Rate * (Style.Loops ? seconds : MathF.Min(seconds, Style.Duration)));
        for (; _born < due; _born++)
        {
            // Each is aged from the moment it was due, so a slow frame gives a stream and not a clump.
            float dueAt = _born < Style.Burst ? 0 : (_born + 1 - Style.Burst) / Style.Rate;
            Particle particle = NewParticle();
            Move(ref particle, Math.Clamp(seconds - dueAt, 0, Clock.Delta));
            _particles.Add(particle);
        }
    }

    private Particle NewParticle()
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(Style.Direction + Chance.Range(-Style.Spread, Style.Spread)));
        return new Particle
        {
            Position = Style.Area * new Vector2(Chance.Value - 0.5f, Chance.Value - 0.5f),
            Velocity = new Vector2(Style.BothWays && _born % 2 == 0 ? -cos : cos, sin) * Chance.Range(Style.Speed.Least, Style.Speed.Most),
            Size = Chance.Range(Style.Size.Least, Style.Size.Most),
            Spin = float.DegreesToRadians(Chance.Range(-Style.Spin, Style.Spin)),
            Phase = Chance.Range(0, MathF.Tau),
            Colour = Style.StartColour.Evaluate(Chance.Value),
        };
    }

    private void Move(ref Particle particle, float seconds)
    {
        Vector2 before = particle.Velocity;
        particle.Age += seconds;
        particle.Velocity = before * MathF.Exp(-Style.Drag * seconds) - new Vector2(0, Style.Gravity * seconds);
        var sway = new Vector2(Style.Sway * MathF.Sin(particle.Phase + 4 * particle.Age), 0);
        particle.Position += ((before + particle.Velocity) / 2 + sway) * seconds;
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Size;
        public float Spin;
        public float Phase;
        public Colour Colour;
    }
}
