namespace MEVRA;

/// <summary>How bricks lie in the bag, wobble and fly out. Times are seconds, lengths world units.</summary>
public sealed record BrickJigglerData
{
    /// <summary>The wobble's profile over 0 to 1.</summary>
    public required Curve MoveAnimationCurve { get; init; }

    public float StartZOffset { get; init; } = 20;

    /// <summary>The length of one wobble.</summary>
    public float JiggleLoopDuration { get; init; } = 0.5f;

    /// <summary>From one wobble to the next.</summary>
    public float MainLoopDuration { get; init; } = 2;

    /// <summary>The least share of its free room by which a brick is shifted towards its corner.</summary>
    public float PositioningRangeMin { get; init; }

    public float PositioningRangeMax { get; init; }

    public float MinMoveDistance { get; init; } = 1;

    public float MaxMoveDistance { get; init; } = 2;

    /// <summary>How much of the previous brick's half depth is kept clear.</summary>
    public float PositionZOffsetMultiplier { get; init; } = 1.5f;

    public float ExplosionForce { get; init; } = 1000;

    public Vector3 ExplosionOrigin { get; init; } = new(0, -5, 40);

    public float ExplosionRadius { get; init; } = 3000;

    public float ExplosionTorque { get; init; } = 5;

    public float ExplosionZOffsetMin { get; init; } = 40;

    public float ExplosionZOffsetMax { get; init; } = 60;

    /// <summary>A new random distance at every reading.</summary>
    public float MoveDistance => Chance.Range(MinMoveDistance, MaxMoveDistance);
}
