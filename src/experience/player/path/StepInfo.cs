using Tovo.Vaxel;

namespace MEVRA;

[Flags]
public enum StepAttributes
{
    None = 0,
    HasInBricks = 1,
    HasSubbuilds = 2,
    HasMultibuilds = 4,
    All = 65535,
}

[Flags]
public enum BrickTypeRequest
{
    InBrick = 1,
    SubBuild = 2,
    MultiBuild = 4,
    All = InBrick | SubBuild | MultiBuild,
}

/// <summary>One step of a loaded path. The copies of a multi-build have steps of their own that share instruction steps and bricks.</summary>
public sealed class StepInfo
{
    /// <summary>The empty step, from which the first step change starts. It has no instruction step and no parent.</summary>
    public StepInfo()
    {
    }

    public StepInfo(Step step, BiSubBuild parent, StepAttributes attributes)
    {
        (this.step, Parent, Attributes) = (step, parent, attributes);
        foreach (SubBuild subBuild in HasAttribute(StepAttributes.HasSubbuilds) ? step.SubBuilds : [])
        {
            for (int copy = 0; copy < subBuild.Multiplier; copy++)
            {
                bool previewed = copy == 0 && subBuild.Multiplier > 1;
                SubBuilds.Add(new BiSubBuild(subBuild, this, previewed ? SubBuildAttributes.HasPreview : SubBuildAttributes.None));
            }
        }
    }

    public Step? step { get; }

    /// <summary>The position in <see cref="PathInfo.Steps"/>.</summary>
    public int index { get; internal set; } = -1;

    /// <summary>The number of the bag that the step's parts come from; -1 for none.</summary>
    public int bag { get; private set; } = -1;

    public List<StepBrick> bricks { get; private set; } = [];

    public List<StepBrick> bricksInMultibuilds { get; private set; } = [];

    public List<StepBrick> bricksInSubbuilds { get; private set; } = [];

    /// <summary>All bricks of <see cref="Parent"/>. The list is shared with its other steps.</summary>
    public List<StepBrick> subBuildBricks { get; private set; } = [];

    public BiSubBuild? Parent { get; }

    /// <summary>One node for each copy of each sub-build that this step mounts.</summary>
    public List<BiSubBuild> SubBuilds { get; } = [];

    public StepAttributes Attributes { get; }

    public bool dontShowEop { get; private set; } = true;

    public bool isMiniBuild { get; private set; }

    public bool isLast { get; private set; }

    /// <summary>Whether the model turned noticeably in the latest change towards this step.</summary>
    public bool isRotated { get; internal set; }

    public string? Name => step.Must().Name;

    public int ChronologicalIndex => step.Must().ChronologicalIndex;

    public CameraInfo Camera => step.Must().Camera;

    public Matrix4x4 ModelTransformation => step.Must().ModelTransformation.ToTRSMatrix4x4();

    public List<Explode> Explosions => step.Must().Explosions;

    public Box VisibleElementsCameraFitting => step.Must().VisibleElementsCameraFitting;

    public Box SubBuildElementsCameraFitting => step.Must().SubBuildElementsCameraFitting;

    public Box CameraRangeFitting => step.Must().CameraRangeFitting;

    public bool IsFirst => index == 0;

    /// <summary>The bricks that the other steps of <see cref="Parent"/> bring.</summary>
    public List<StepBrick> SubBuildBricksDelta => [.. subBuildBricks.Except(bricks.Concat(bricksInSubbuilds))];

    /// <summary>Every scene brick of the instruction step, whatever the attributes say.</summary>
    internal List<StepBrick> AllBricks { get; private set; } = [];

    public bool HasAttribute(StepAttributes attribute) => (Attributes & attribute) == attribute;

    /// <summary>Needs the steps before this one to be set up.</summary>
    public void Setup(PathInfo pathInfo)
    {
        // Each kind of brick is gathered once, for its own list and for the list of them all.
        Step own = step.Must();
        List<Brick> inBricks = own.GetBricksFromInBricks(), inSubBuilds = own.GetBricksFromSubbuilds(), inMultiBuilds = own.GetBricksFromMultibuilds();
        bricks = SceneBricks(StepAttributes.HasInBricks, inBricks);
        bricksInSubbuilds = SceneBricks(StepAttributes.HasSubbuilds, inSubBuilds);
        bricksInMultibuilds = SceneBricks(StepAttributes.HasMultibuilds, inMultiBuilds);
        subBuildBricks = HasAttribute(StepAttributes.HasSubbuilds) ? Parent.Must().GetSceneBricks(pathInfo) : [];
        AllBricks = pathInfo.GetStepbricks(inSubBuilds.Count + inMultiBuilds.Count == 0 ? inBricks : [.. inBricks, .. inSubBuilds, .. inMultiBuilds]);
        dontShowEop = own.DontShowEopStep();
        isMiniBuild = step.MinibuildEopStep();
        isLast = pathInfo.IsLastStep(index);
        bag = pathInfo.GetBagForStep(this, inBricks);

        List<StepBrick> SceneBricks(StepAttributes needed, List<Brick> found) => HasAttribute(needed) ? pathInfo.GetStepbricks(found) : [];
    }

    public List<Brick> GetBricks(BrickTypeRequest request) =>
    [
        .. request.HasFlag(BrickTypeRequest.InBrick) ? step.Must().GetBricksFromInBricks() : [],
        .. request.HasFlag(BrickTypeRequest.SubBuild) ? step.Must().GetBricksFromSubbuilds() : [],
        .. request.HasFlag(BrickTypeRequest.MultiBuild) ? step.Must().GetBricksFromMultibuilds() : [],
    ];

    /// <summary>The step before this one in the same node.</summary>
    public StepInfo? GetPreviousSubbuildStep() => Parent.Must().Steps.FindLast(other => other.index < index);
}
