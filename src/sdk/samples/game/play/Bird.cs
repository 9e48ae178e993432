namespace Wrenbo;

/// <summary>The player: a bird of bricks that flaps at each tap, and falls apart when it hits something.</summary>
public sealed class Bird : Component
{
    public const string PlayerTag = "Player";
    public const string BrickTag = "PlayerBrick";

    /// <summary>Of one flap, applied for one physics step.</summary>
    public float force = 200;

    private float _basePitch;

    /// <summary>Keeps a press that both starts the run and flaps from flapping twice.</summary>
    private int _flappedInFrame = -1;

    private Body Body => field ??= Owner.Require<Body>();

    public required SoundSource Voice { get; init; }

    public required SoundClip StartSound { get; init; }

    public required SoundClip DeadSound { get; init; }

    public required IReadOnlyList<SoundClip> TapSounds { get; init; }

    public required float PitchRange { get; init; }

    /// <summary>The bricks that take the player's colour.</summary>
    public required IReadOnlyList<Renderer> BrickRenderers { get; init; }

    /// <summary>Also true before the run has started.</summary>
    public bool IsDead { get; private set; } = true;

    public void Alive()
    {
        Body.IsKinematic = false;
        IsDead = false;
        Voice.PlayOneShot(StartSound);
    }

    /// <summary>Ends the run. Further contacts change nothing.</summary>
    public void Dead()
    {
        if (IsDead)
        {
            return;
        }

        World.instance?.StopGame();
        Freeze();
        Voice.PlayOneShot(DeadSound);
    }

    /// <summary>Lets the bricks fall apart. The bird itself stays.</summary>
    public new void Destroy()
    {
        foreach (SceneObject brick in Owner.Children)
        {
            var outwards = new Vector3(Chance.Range(-5f, 2f), Chance.Range(3f, 8f), 0);
            brick.Add(new Body { Velocity = outwards, Spin = Vector3.UnitZ * Chance.Range(-8f, 8f) });
            brick.Add(new ContactBox { Size = brick.Require<Renderer>().Bounds.Size.XY() });
        }
    }

    public void ChangeColor(Colour colour)
    {
        foreach (Renderer brick in BrickRenderers)
        {
            brick.Material.Colour = colour;
        }
    }

    protected override void OnStarted()
    {
        _basePitch = Voice.Pitch;
        Owner.Require<ContactBox>().Entered += OnContact;
        Freeze();
    }

    protected override void OnFrame()
    {
        if (!IsDead && (Input.WasPressed(Key.Space) || Input.Touches is [{ Phase: TouchPhase.Began }, ..]))
        {
            Flap();
        }

        if (!Voice.IsPlaying)
        {
            Voice.Pitch = _basePitch;
        }
    }

    internal void Flap()
    {
        if (_flappedInFrame == Clock.Frame)
        {
            return;
        }

        _flappedInFrame = Clock.Frame;
        Body.Velocity = Vector3.Zero;
        Body.AddForce(Vector3.UnitY * force);
        Voice.Pitch = _basePitch + Chance.Range(-PitchRange / 2, PitchRange / 2);
        Voice.PlayOneShot(Chance.Pick(TapSounds));
    }

    private void Freeze()
    {
        Body.Velocity = Vector3.Zero;
        Body.IsKinematic = true;
        IsDead = true;
    }

    private void OnContact(ContactBox other)
    {
        if (!other.IsTrigger && other.Owner.Tag != BrickTag)
        {
            Dead();
        }
    }
}
