namespace Farwind.Platform.Physics;

/// <summary>Flies its object by velocity, spin, gravity and forces, in fixed steps. Nothing deflects it: contacts are only reported.</summary>
public sealed class Body : Component
{
    private Vector3 _force;

    // Between steps the object is shown a little way along its path, so that it moves evenly at any frame rate.
    private Vector3 _shownAhead;

    /// <summary>In units per second squared.</summary>
    public static Vector3 Gravity { get; } = new(0, -9.81f, 0);

    /// <summary>In world units per second.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>In radians per second about the world's axes.</summary>
    public Vector3 Spin { get; set; }

    public float Mass { get; set; } = 1;

    public bool UsesGravity { get; set; } = true;

    /// <summary>A kinematic body is left where it is put, and drops the forces given to it.</summary>
    public bool IsKinematic { get; set; }

    /// <summary>Pushes during the next fixed step only: the velocity gains force × step ÷ mass.</summary>
    public void AddForce(Vector3 force) => _force += force;

    /// <summary>A force away from <paramref name="origin"/> that falls off evenly to nothing at <paramref name="radius"/>.</summary>
    public void AddExplosionForce(float force, Vector3 origin, float radius)
    {
        Vector3 away = Owner.Position - origin;
        float distance = away.Length();
        if (distance < radius)
        {
            AddForce((distance > 0 ? away / distance : Vector3.UnitY) * force * (1 - distance / radius));
        }
    }

    public void AddTorqueImpulse(Vector3 impulse) => Spin += impulse / Mass;

    protected internal override void OnFixedStep()
    {
        if (!IsKinematic)
        {
            Velocity += (_force / Mass + (UsesGravity ? Gravity : Vector3.Zero)) * Clock.FixedStep;
            Owner.Position += Velocity * Clock.FixedStep - _shownAhead;
        }

        _force = _shownAhead = Vector3.Zero;
    }

    protected internal override void OnLateFrame()
    {
        if (IsKinematic)
        {
            return;
        }

        Vector3 ahead = Velocity * FrameLoop.SinceFixedStep;
        Owner.Position += ahead - _shownAhead;
        _shownAhead = ahead;

        if (Spin.Length() is > 0 and var rate)
        {
            Owner.Rotation = Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Spin / rate, rate * Clock.Delta) * Owner.Rotation);
        }
    }
}
