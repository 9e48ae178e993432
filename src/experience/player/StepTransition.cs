using Tovo.Vaxel;

namespace MEVRA;

/// <summary>One step change. The player keeps a single one and sets it up anew for every change.</summary>
public sealed class StepTransition
{
    /// <summary>A sub-assembly with fewer bricks than this is not shown in its place before it is built.</summary>
    private const int LargeSubBuildBricks = 6;

    private const float SameRowTolerance = 1e-10f;

    /// <summary>The empty step for the first change of a path.</summary>
    public StepInfo from { get; private set; } = new();

    public StepInfo to { get; private set; } = new();

    public bool IsFinished { get; set; }

    public bool IsForward => from.index < to.index;

    public bool IsInitial => from.index == -1;

    public bool SameSubBuild => !IsInitial && from.Parent == to.Parent;

    /// <summary>The sub-assembly that was just finished goes onto the model.</summary>
    public bool IsMountingSubBuild => !IsInitial && from.Parent.Must().ParentStep == to;

    /// <summary>The target lies in a sub-assembly of the origin's own sub-build.</summary>
    public bool IsEnteringSubBuild => !IsInitial && to.Parent.Must().ParentSubBuild == from.Parent;

    public bool IsEnteringAnySubBuild => !SameSubBuild && !IsMountingSubBuild;

    public bool HasSubBuildAnimation => IsForward && (IsEnteringTopSubBuild || (IsMountingSubBuild && from.Parent.Must().SubBuild.IsTopSubBuild()));

    public bool HasSmallSubBuildAnimation => IsEnteringTopSubBuild && to.subBuildBricks.Count < LargeSubBuildBricks;

    /// <summary>Whether the model has the same pose in both steps.</summary>
    public bool SameEMT
    {
        get
        {
            Matrix4x4 difference = from.ModelTransformation - to.ModelTransformation;
            return Enumerable.Range(0, 4).All(row => difference[row].LengthSquared() < SameRowTolerance);
        }
    }

    public int StepDelta => Math.Abs(to.index - from.index);

    private bool IsEnteringTopSubBuild => IsEnteringSubBuild && to.Parent.Must().SubBuild.IsTopSubBuild();

    public void Setup(PathInfo pathInfo, StepInfo from, StepInfo to, Vector3 angleThreshold)
    {
        (this.from, this.to, IsFinished) = (from, to, false);
        to.isRotated = IsRotated(pathInfo, angleThreshold);
    }

    /// <summary>Whether the model turns further than a threshold, in degrees per axis. 359 against 1 counts as 358.</summary>
    public bool IsRotated(PathInfo pathInfo, Vector3 angleThreshold) =>
        !IsInitial
        && FindReferenceStep(pathInfo) is { } reference
        && Vector3.GreaterThanAny(Vector3.Abs(ModelAngles(reference) - ModelAngles(to.step.Must())), angleThreshold);

    private static Vector3 ModelAngles(Step step) => step.ModelTransformation.Rotation.KestoValue.Normalized().ToEuler();

    /// <summary>The step in which the target's sub-build was last seen on the way here.</summary>
    private Step? FindReferenceStep(PathInfo pathInfo)
    {
        StepInfo? neighbour = pathInfo.Steps.ElementAtOrDefault(to.index + (IsForward ? -1 : 1));
        if (neighbour is null || neighbour.Parent == to.Parent)
        {
            return neighbour?.step;
        }

        Step? mounting = neighbour.Parent.Must().SubBuild.Parent;
        if (mounting?.Parent != to.Parent.Must().SubBuild)
        {
            return null;
        }

        if (!IsForward)
        {
            return mounting;
        }

        return to.SubBuilds is [{ Steps: [var first, ..] }, ..] ? pathInfo.Steps.ElementAtOrDefault(first.index - 1)?.step : null;
    }
}
