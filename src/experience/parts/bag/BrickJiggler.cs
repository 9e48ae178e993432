using Farwind.Platform.Physics;

namespace MEVRA;

/// <summary>Tucks a brick into the bag, behind the ones before it, makes it wobble and finally throws it out. Hiding destroys it.</summary>
public sealed class BrickJiggler : Component
{
    private const float DefaultStartDepth = 50;

    private static readonly (HorizontalPosition Horizontal, VerticalPosition Vertical)[] brickPositions =
    [
        (HorizontalPosition.Right, VerticalPosition.Up),
        (HorizontalPosition.Left, VerticalPosition.Up),
        (HorizontalPosition.Left, VerticalPosition.Down),
        (HorizontalPosition.Right, VerticalPosition.Down),
    ];

    // Shared by the bricks of one fill; every toss starts them afresh.
    private static float _deltaZ;
    private static float _prevBoundsExtents;
    private static int brickPositionsIndex;

    private readonly Body _rigidbody = new();

    public enum HorizontalPosition
    {
        Left,
        Right,
    }

    public enum VerticalPosition
    {
        Up,
        Down,
    }

    /// <summary>Set after <see cref="Toss"/>, by the filler that made the copy.</summary>
    public BrickJigglerData? brickJigglerData { get; set; }

    public BoxCollider? BagBoxCollider { get; set; }

    private float RandomShare => Chance.Range(brickJigglerData.Must().PositioningRangeMin, brickJigglerData.PositioningRangeMax);

    private Bounds BrickBounds => Utils.GetAABounds<Renderer>(Owner);

    /// <summary>Turns the brick at random, and half of the time upside down. The filler calls it before the brick is shown.</summary>
    public void Toss()
    {
        Vector3 centre = BrickBounds.Centre;
        Owner.RotateAround(centre, Vectors.Forward, Chance.Range(0f, 360f));
        Owner.RotateAround(centre, Vectors.Right, (Chance.Value > 0.5f ? 180 : 0) + Chance.Range(-10f, 10f));
        Owner.Attach(_rigidbody);
        EnablePhysics(false);
        (_deltaZ, _prevBoundsExtents) = (brickJigglerData?.StartZOffset ?? DefaultStartDepth, 0);
    }

    public void EnablePhysics(bool enable)
    {
        (_rigidbody.IsKinematic, _rigidbody.UsesGravity) = (!enable, enable);
        brickPositionsIndex = 0;
        if (enable)
        {
            BrickJigglerData data = brickJigglerData.Must();
            StopSequences();
            Owner.Position = Owner.Position with { Z = Chance.Range(data.ExplosionZOffsetMin, data.ExplosionZOffsetMax) };
            _rigidbody.AddExplosionForce(data.ExplosionForce, data.ExplosionOrigin, data.ExplosionRadius);
            _rigidbody.AddTorqueImpulse(new Vector3(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) * data.ExplosionTorque);
        }
    }

    protected override void OnStarted()
    {
        if (PositionBrick())
        {
            Run(Wobble());
        }
    }

    protected override void OnDisabled() => Owner.Destroy();

    private static float Advance(float room, float share) => Math.Min(room, 0) + (room * share);

    /// <returns>False for a brick that is too large for the bag.</returns>
    private bool PositionBrick()
    {
        Bounds bag = BagBoxCollider.Must().Bounds;
        Bounds brick = BrickBounds;
        if (brick.Size.Z > Math.Min(brick.Size.X, brick.Size.Y))
        {
            Owner.Rotate(new Vector3(90, 0, 0));
            brick = BrickBounds;
        }

        float side = Math.Max(brick.Size.X, brick.Size.Y);
        brick.Size = new Vector3(side, side, brick.Size.Z);
        if (side > (2 * Math.Min(bag.Size.X, bag.Size.Y) / 3) - 0.5f)
        {
            Owner.SetActive(false);
            return false;
        }

        _deltaZ += brick.Extents.Z + (_prevBoundsExtents * brickJigglerData.Must().PositionZOffsetMultiplier);
        _prevBoundsExtents = brick.Extents.Z;

        (HorizontalPosition horizontal, VerticalPosition vertical) = brickPositions[brickPositionsIndex++ % brickPositions.Length];
        (Vector3 above, Vector3 below) = (bag.Max - brick.Max, brick.Min - bag.Min);
        float x = horizontal == HorizontalPosition.Right ? Shift(above.X, below.X) : -Shift(below.X, above.X);
        float y = vertical == VerticalPosition.Up ? ShiftUp(above.Y, below.Y) : -Shift(below.Y, above.Y);
        Owner.Position = new Vector3(Owner.Position.X + x, Owner.Position.Y + y, _deltaZ);
        return true;
    }

    /// <summary>How far to move towards one wall of the bag. Room is negative on a side where the brick sticks out.</summary>
    private float Shift(float roomAhead, float roomBehind)
    {
        float shift = Advance(roomAhead, RandomShare);
        return shift - (1.05f * Math.Min(roomBehind + shift, 0));
    }

    /// <summary>A brick that would stick out below rises by the largest share instead.</summary>
    private float ShiftUp(float roomAbove, float roomBelow)
    {
        float shift = Advance(roomAbove, RandomShare);
        return roomBelow + shift < 0 ? Advance(roomAbove, brickJigglerData.Must().PositioningRangeMax) : shift;
    }

    private IEnumerable<Wait> Wobble()
    {
        BrickJigglerData data = brickJigglerData.Must();
        Vector3 origin = Owner.LocalPosition;
        while (true)
        {
            var move = new Vector3(data.MoveDistance, data.MoveDistance, 0);
            for (float time = 0; time < data.JiggleLoopDuration; time += Clock.Delta)
            {
                Owner.LocalPosition = origin + (move * data.MoveAnimationCurve.Evaluate(time / data.JiggleLoopDuration));
                yield return Wait.Frame;
            }

            Owner.LocalPosition = origin;
            yield return Wait.Seconds(data.MainLoopDuration - data.JiggleLoopDuration);
        }
    }
}
