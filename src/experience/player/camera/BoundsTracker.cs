namespace MEVRA;

/// <summary>Measures the scene bricks of a path. A box around no bricks is all zero.</summary>
public sealed class BoundsTracker
{
    private const float NegligibleVolume = 1e-5f;

    private readonly List<StepBrick> _allBricks;
    private Bounds _bounds;

    /// <summary>The box of each brick when it was last measured on screen, by its place in the path's list.</summary>
    private Measured[] _measured = [];
    private StepBrick?[] _measuredBricks = [];

    public BoundsTracker(PathInfo pathInfo)
    {
        _allBricks = pathInfo.StepBricksList;
        ProcessBounds();
    }

    private IEnumerable<StepBrick> ShownBricks => _allBricks.Where(brick => brick.Owner.ActiveInHierarchy);

    /// <param name="boundsOverExtent">What the size grows by on each axis.</param>
    public static Bounds GetExtendedBoundsWithPoint(Bounds bounds, Vector3 point, float boundsOverExtent) =>
        Grow(bounds.Including(point), boundsOverExtent);

    /// <summary>Takes the bricks' boxes as they were last calculated, hidden bricks included.</summary>
    public void ProcessBounds() => _bounds = Enclose(_allBricks.Select(brick => brick.GetBrickBounds())) ?? default;

    /// <summary>
    /// Measures again only the bricks that may have changed since they were last measured: those that have been moved, shown or
    /// changed their parts, or whose box was set some other way. A step changes a few bricks of thousands.
    /// </summary>
    public Bounds ComputeVisibleBricksBounds()
    {
        if (_measured.Length != _allBricks.Count)
        {
            (_measured, _measuredBricks) = (new Measured[_allBricks.Count], new StepBrick?[_allBricks.Count]);
        }

        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        for (int i = 0; i < _allBricks.Count; i++)
        {
            StepBrick brick = _allBricks[i];
            SceneObject owner = brick.Owner;
            if (!owner.ActiveInHierarchy)
            {
                continue;
            }

            Measured known = _measured[i];
            if (_measuredBricks[i] != brick || known.Tree != owner.TreeVersion || known.Renderers != brick.RenderersVersion
                || known.Box != brick.GetBrickBounds())
            {
                Bounds box = Measure(brick);
                (_measured[i], _measuredBricks[i]) = (known = new Measured(owner.TreeVersion, brick.RenderersVersion, box), brick);
            }

            (min, max) = (Vector3.Min(min, known.Box.Min), Vector3.Max(max, known.Box.Max));
        }

        return min.X <= max.X ? Bounds.Between(min, max) : default;
    }

    public Bounds GetBounds(float boundsOverExtent, bool recalculate)
    {
        if (recalculate)
        {
            ProcessBounds();
        }

        return Grow(_bounds, boundsOverExtent);
    }

    public Vector3 ComputeCenterOfMass() => CentreOfMass(ShownBricks) ?? default;

    internal static Bounds Grow(Bounds bounds, float amount) => bounds with { Size = bounds.Size + new Vector3(amount) };

    /// <summary>The box around bricks where they stand now; null for none.</summary>
    internal static Bounds? Measure(IEnumerable<StepBrick> bricks) => Enclose(bricks.Select(Measure));

    /// <inheritdoc cref="Measure(IEnumerable{StepBrick})"/>
    internal static Bounds? Measure(List<StepBrick> bricks)
    {
        // The set-up measures every step's bricks, so a list is walked without a query.
        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (StepBrick brick in bricks)
        {
            Bounds box = Measure(brick);
            (min, max) = (Vector3.Min(min, box.Min), Vector3.Max(max, box.Max));
        }

        return min.X <= max.X ? Bounds.Between(min, max) : null;
    }

    /// <summary>The mean of the bricks' centres, weighted by their boxes' volumes unless all are flat; null for no bricks.</summary>
    internal static Vector3? CentreOfMass(IEnumerable<StepBrick> bricks)
    {
        (Vector3 weighted, Vector3 plain, float volume, int count) = (default, default, 0, 0);
        foreach ((Vector3 centre, Vector3 size) in bricks.Select(Measure))
        {
            float weight = size.X * size.Y * size.Z;
            (weighted, plain, volume, count) = (weighted + (centre * weight), plain + centre, volume + weight, count + 1);
        }

        return count == 0 ? null : volume < NegligibleVolume ? plain / count : weighted / volume;
    }

    /// <inheritdoc cref="CentreOfMass(IEnumerable{StepBrick})"/>
    internal static Vector3? CentreOfMass(List<StepBrick> bricks)
    {
        (Vector3 weighted, Vector3 plain, float volume, int count) = (default, default, 0, 0);
        foreach (StepBrick brick in bricks)
        {
            (Vector3 centre, Vector3 size) = Measure(brick);
            float weight = size.X * size.Y * size.Z;
            (weighted, plain, volume, count) = (weighted + (centre * weight), plain + centre, volume + weight, count + 1);
        }

        return count == 0 ? null : volume < NegligibleVolume ? plain / count : weighted / volume;
    }

    private static Bounds Measure(StepBrick brick)
    {
        brick.CalculateBounds();
        return brick.GetBrickBounds();
    }

    private static Bounds? Enclose(IEnumerable<Bounds> boxes)
    {
        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach (Bounds box in boxes)
        {
            (min, max) = (Vector3.Min(min, box.Min), Vector3.Max(max, box.Max));
        }

        return min.X <= max.X ? Bounds.Between(min, max) : null;
    }

    private readonly record struct Measured(int Tree, int Renderers, Bounds Box);
}
