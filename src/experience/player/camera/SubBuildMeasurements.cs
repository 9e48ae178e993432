namespace MEVRA;

/// <summary>
/// Measures the sub-build around a step without visiting all its bricks again. It must be made while nothing is exploded:
/// it keeps, for each step, the boxes of the assembled bricks before and after it.
/// </summary>
internal sealed class SubBuildMeasurements
{
    private readonly Dictionary<StepInfo, (Bounds? Before, Bounds? After)> _around = [];
    private readonly Dictionary<BiSubBuild, Vector3?> _assembledCentres = [];

    public SubBuildMeasurements(PathInfo pathInfo)
    {
        foreach (BiSubBuild node in pathInfo.Steps.Select(step => step.Parent.Must()).Distinct())
        {
            Bounds?[] boxes = [.. node.Steps.Select(step => step == node.ClosingStep ? null : BoundsTracker.Measure(step.AllBricks))];
            var after = new Bounds?[boxes.Length];
            for (int i = boxes.Length - 2; i >= 0; i--)
            {
                after[i] = Union(boxes[i + 1], after[i + 1]);
            }

            Bounds? before = null;
            for (int i = 0; i < boxes.Length; i++)
            {
                _around[node.Steps[i]] = (before, after[i]);
                before = Union(before, boxes[i]);
            }
        }
    }

    /// <summary>The boxes around what is built at a step and around its whole sub-build, with the step's explosions as they stand.</summary>
    public (Bounds Visible, Bounds Whole) Measure(StepInfo step)
    {
        if (MovesOtherStepsBricks(step))
        {
            List<StepBrick> built = PathInfo.GetActiveBricksForStep(step, step.index);
            return (StepCameraProcessor.GetBounds(built), StepCameraProcessor.GetBounds(step.subBuildBricks));
        }

        (Bounds? before, Bounds? after) = _around[step];
        Bounds? visible = Union(before, BoundsTracker.Measure(step.AllBricks));
        return (visible ?? default, Union(visible, after) ?? default);
    }

    public Vector3? CentreOfSubBuild(StepInfo step)
    {
        if (step.Explosions.Count > 0)
        {
            return BoundsTracker.CentreOfMass(step.subBuildBricks);
        }

        return _assembledCentres.TryGetValue(step.Parent.Must(), out Vector3? known)
            ? known
            : _assembledCentres[step.Parent] = BoundsTracker.CentreOfMass(step.subBuildBricks);
    }

    private static bool MovesOtherStepsBricks(StepInfo step) => step.Explosions.Count > 0 && step.Explosions
        .SelectMany(explosion => explosion.ExplodedParts)
        .Select(exploded => exploded.Part.Parent)
        .Except(step.AllBricks.Select(brick => brick.Brick))
        .Any();

    private static Bounds? Union(Bounds? a, Bounds? b) => a is { } first && b is { } second ? first.Including(second) : a ?? b;
}
