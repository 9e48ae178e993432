namespace MEVRA;

/// <summary>Measures the scene bricks of a path. A box around no bricks is all zero.</summary>
public sealed class BoundsTracker
{
    private const float NegligibleVolume = 1e-5f;

    /// <summary>Bricks are measured and joined in blocks of this many, so that a step joins only the blocks that it changed.</summary>
    private const int BlockSize = 256;

    private readonly List<StepBrick> _allBricks;
    private readonly List<int> _changed = [];
    private readonly List<int> _changedBlocks = [];
    private Bounds _bounds;

    /// <summary>The box of each brick when it was last measured on screen, by its place in the path's list.</summary>
    private Measured[] _measured = [];
    private bool[] _isChanged = [];

    /// <summary>The corners around the shown bricks of each block; the minimum is above the maximum for none.</summary>
    private (Vector3 Min, Vector3 Max)[] _blocks = [];
    private bool[] _isBlockChanged = [];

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
    /// Measures again only the bricks that have been shown, hidden or moved since they were last measured, and of those only the
    /// ones whose pose, parts or box have changed. A step changes a few bricks of thousands. The first call measures them all.
    /// </summary>
    public Bounds ComputeVisibleBricksBounds()
    {
        if (_measured.Length != _allBricks.Count)
        {
            Track();
        }
        else
        {
            JoinChanged();
        }

        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        foreach ((Vector3 blockMin, Vector3 blockMax) in _blocks)
        {
            (min, max) = (Vector3.Min(min, blockMin), Vector3.Max(max, blockMax));
        }

        return min.X <= max.X ? Bounds.Between(min, max) : default;
    }

    /// <summary>Measures again the bricks noted as changed, and joins again the blocks that hold them.</summary>
    private void JoinChanged()
    {
        foreach (int i in _changed)
        {
            _isChanged[i] = false;
            Check(i);
            if (!_isBlockChanged[i / BlockSize])
            {
                _isBlockChanged[i / BlockSize] = true;
                _changedBlocks.Add(i / BlockSize);
            }
        }

        foreach (int block in _changedBlocks)
        {
            _isBlockChanged[block] = false;
            _blocks[block] = Join(block);
        }

        _changed.Clear();
        _changedBlocks.Clear();
    }

    /// <summary>Has the brick looked at by the next measurement.</summary>
    internal void NoteChanged(StepBrick brick)
    {
        int i = brick.TrackedIndex;
        if (i < _isChanged.Length && i < _allBricks.Count && _allBricks[i] == brick && !_isChanged[i])
        {
            _isChanged[i] = true;
            _changed.Add(i);
        }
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

    /// <summary>
    /// Takes on the path's bricks and measures them all, in the order of the list: noting each of thousands as changed would only walk
    /// them twice, and grow a list of them.
    /// </summary>
    private void Track()
    {
        int count = _allBricks.Count, blocks = (count + BlockSize - 1) / BlockSize;
        (_measured, _isChanged) = (new Measured[count], new bool[count]);
        (_blocks, _isBlockChanged) = (new (Vector3, Vector3)[blocks], new bool[blocks]);
        _changed.Clear();
        _changedBlocks.Clear();
        for (int i = 0; i < count; i++)
        {
            (_allBricks[i].Tracker, _allBricks[i].TrackedIndex) = (this, i);
            Check(i);
        }

        for (int block = 0; block < blocks; block++)
        {
            _blocks[block] = Join(block);
        }
    }

    private void Check(int i)
    {
        StepBrick brick = _allBricks[i];
        SceneObject owner = brick.Owner;
        Measured known = _measured[i];
        if (!owner.ActiveInHierarchy)
        {
            _measured[i] = known with { Shown = false };
        }
        else if (!known.Known || known.Tree != owner.TreeVersion || known.Renderers != brick.RenderersVersion
            || known.Box != brick.GetBrickBounds())
        {
            Bounds box = Measure(brick);
            _measured[i] = new Measured(Known: true, Shown: true, owner.TreeVersion, brick.RenderersVersion, box);
        }
        else
        {
            _measured[i] = known with { Shown = true };
        }
    }

    /// <summary>The corners around a block's shown bricks.</summary>
    private (Vector3 Min, Vector3 Max) Join(int block)
    {
        (Vector3 min, Vector3 max) = (Vector3.PositiveInfinity, Vector3.NegativeInfinity);
        for (int i = block * BlockSize, end = Math.Min(i + BlockSize, _measured.Length); i < end; i++)
        {
            if (_measured[i].Shown)
            {
                (min, max) = (Vector3.Min(min, _measured[i].Box.Min), Vector3.Max(max, _measured[i].Box.Max));
            }
        }

        return (min, max);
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

    /// <param name="Known">False until the brick has been measured once.</param>
    private readonly record struct Measured(bool Known, bool Shown, int Tree, int Renderers, Bounds Box);
}
