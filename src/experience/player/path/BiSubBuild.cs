using Tovo.Vaxel;

namespace MEVRA;

[Flags]
public enum SubBuildAttributes
{
    None = 0,

    /// <summary>The first copy of a multi-build, which is shown complete before it is built.</summary>
    HasPreview = 1,

    /// <summary>The path itself, which ends in a closing step that adds nothing.</summary>
    HasFakeFinalStep = 2,
}

/// <summary>A node of a path's step tree: one copy of a sub-build of the instruction.</summary>
public sealed class BiSubBuild
{
    private List<StepInfo>? _allSteps;
    private List<StepBrick>? _sceneBricks;
    private Dictionary<StepBrick, int>? _firstShown;

    /// <param name="parentStep">Null for the root, whose steps only offer the choice of a path and get no bricks or children.</param>
    public BiSubBuild(SubBuild subBuild, StepInfo? parentStep, SubBuildAttributes attributes = SubBuildAttributes.None)
    {
        (SubBuild, ParentStep, Attributes) = (subBuild, parentStep, attributes);
        foreach (Step step in subBuild.Steps)
        {
            if (parentStep is null)
            {
                DebugLog.Debug($"Root-subbuild step: {step.Name}");
            }

            Steps.Add(new StepInfo(step, this, parentStep is null ? StepAttributes.None : StepAttributes.All));
        }

        if (HasAttribute(SubBuildAttributes.HasFakeFinalStep) && subBuild.Steps is [.., Step last])
        {
            Steps.Add(ClosingStep = new StepInfo(last, this, StepAttributes.None));
        }
    }

    /// <summary>The node's own steps, the closing step included.</summary>
    public List<StepInfo> Steps { get; } = [];

    public SubBuild SubBuild { get; }

    /// <summary>The step that mounts what this node builds.</summary>
    public StepInfo? ParentStep { get; }

    public BiSubBuild? ParentSubBuild => ParentStep?.Parent;

    public SubBuildAttributes Attributes { get; }

    /// <summary>Shares its instruction step with the step before it.</summary>
    public StepInfo? ClosingStep { get; }

    public int Multiplier => SubBuild.Multiplier;

    public bool IsMultibuild => Multiplier > 1;

    public StepInfo FirstStep => Steps[0];

    public StepInfo LastStep => Steps[^1];

    public bool HasAttribute(SubBuildAttributes attribute) => (Attributes & attribute) == attribute;

    /// <summary>The steps at every depth in building order: a sub-assembly comes before the step that mounts it.</summary>
    public IReadOnlyList<StepInfo> GetAllSteps()
    {
        if (_allSteps is null)
        {
            // A path has thousands of steps: a loop, as a chain of queries made two iterators for each.
            List<StepInfo> all = new(Steps.Count);
            foreach (StepInfo step in Steps)
            {
                foreach (BiSubBuild child in step.SubBuilds)
                {
                    all.AddRange(child.GetAllSteps());
                }

                all.Add(step);
            }

            _allSteps = all;
        }

        return _allSteps;
    }

    /// <summary>The distinct bricks of the steps up to an index of the path, or of all steps for -1.</summary>
    public List<Brick> GetBricks(int maxIndex) =>
        [.. StepsUpTo(maxIndex).SelectMany(step => step.GetBricks(BrickTypeRequest.All)).Distinct()];

    /// <summary>The bricks of all steps, duplicates included.</summary>
    public List<Brick> GetBricks() => [.. Steps.SelectMany(step => step.GetBricks(BrickTypeRequest.All))];

    /// <param name="maxIndex">An index of the path; -1 for all steps.</param>
    internal IEnumerable<StepInfo> StepsUpTo(int maxIndex) => maxIndex == -1 ? Steps : Steps.TakeWhile(step => step.index <= maxIndex);

    /// <summary>Whether one of the node's own steps up to an index of the path shows the brick.</summary>
    internal bool ShowsUpTo(StepBrick brick, int maxIndex)
    {
        if (_firstShown is null)
        {
            _firstShown = [];
            foreach (StepInfo step in Steps)
            {
                foreach (StepBrick shown in step.AllBricks)
                {
                    _ = _firstShown.TryAdd(shown, step.index);
                }
            }
        }

        return _firstShown.TryGetValue(brick, out int first) && first <= maxIndex;
    }

    /// <summary>One list, which all steps of the node share.</summary>
    internal List<StepBrick> GetSceneBricks(PathInfo pathInfo) => _sceneBricks ??= pathInfo.GetStepbricks(GetBricks());
}
