using Tovo.Vaxel;

namespace MEVRA;

/// <summary>A loaded build path: its steps in building order, its scene bricks, and the maps that lead to them from the instruction.</summary>
public sealed partial class PathInfo(IReadOnlyDictionary<Brick, Bag?>? bagMapping, PathProgress pathProgress)
{
    private const int FewBricks = 16;

    private BiSubBuild _pathSubbuild = null!;

    /// <summary>Dropped by <see cref="Cleanup"/>.</summary>
    public required PathDraft PathDraft { get; set; }

    public LooseBricksDraft? LooseBricksDraft { get; set; }

    public ExplosionsDraft? ExplosionsDraft { get; private set; }

    /// <summary>The steps of the path and of all its sub-builds; the closing step comes last.</summary>
    public List<StepInfo> Steps { get; } = [];

    /// <summary>The draft's own map.</summary>
    public IDictionary<Brick, BrickDraft> PathBricksMap { get; private set; } = new Dictionary<Brick, BrickDraft>();

    public List<StepBrick> StepBricksList { get; } = [];

    public Dictionary<Brick, StepBrick> BricksMap { get; } = [];

    /// <summary>"BI_Path", under which the bricks, explosions and arrows stand.</summary>
    public SceneObject BricksRoot { get; } = new("BI_Path");

    public PathProgress PathProgress => pathProgress;

    /// <summary>For each explosion, the variants that stand in for part objects.</summary>
    public Dictionary<Explode, Dictionary<SceneObject, SceneObject>> ExplosionsVariantMapping { get; } = [];

    public Dictionary<Explode, SceneObject> ExplosionRoots { get; } = [];

    public Dictionary<Part, SceneObject> Parts { get; } = [];

    public IReadOnlyDictionary<Brick, Bag?> BrickBagMapping { get; } = bagMapping ?? new Dictionary<Brick, Bag?>();

    public string? Name => _pathSubbuild.SubBuild.Name;

    /// <summary>Builds the step tree and the step list.</summary>
    /// <returns>False for a path without steps.</returns>
    public bool Initialize()
    {
        PathBricksMap = PathDraft.PathBricksMap;
        ExplosionsDraft = PathDraft.ExplosionDraft;
        if (PathDraft.PathBI is not { Steps.Count: > 0, Parent.Parent: { } model } path)
        {
            return false;
        }

        StepInfo choice = new BiSubBuild(model, parentStep: null).FirstStep;
        _pathSubbuild = new BiSubBuild(path, choice, SubBuildAttributes.HasFakeFinalStep);
        choice.SubBuilds.Add(_pathSubbuild);
        Steps.AddRange(_pathSubbuild.GetAllSteps());
        choice.index = Steps.Count + 1;
        PathProgress.totalSteps = Steps.Count - 1;
        return true;
    }

    public void SetupSteps()
    {
        for (int i = 0; i < Steps.Count; i++)
        {
            Steps[i].index = i;
            Steps[i].Setup(this);
        }
    }

    /// <inheritdoc cref="GetStepbricks(IEnumerable{Brick})"/>
    public List<StepBrick> GetStepbricks(List<Brick> bricks)
    {
        var found = new List<StepBrick>(bricks.Count);
        HashSet<StepBrick>? seen = bricks.Count > FewBricks ? [] : null;
        foreach (Brick brick in bricks)
        {
            if (BricksMap.TryGetValue(brick, out StepBrick? stepBrick) && (seen?.Add(stepBrick) ?? !found.Contains(stepBrick)))
            {
                found.Add(stepBrick);
            }
        }

        return found;
    }

    /// <summary>The distinct scene bricks of some instruction bricks, without those that have none.</summary>
    public List<StepBrick> GetStepbricks(IEnumerable<Brick> bricks)
    {
        // Each brick has its own scene brick, so those are as distinct as the bricks. A step has a few, which need no set to tell apart.
        bool counted = bricks.TryGetNonEnumeratedCount(out int count);
        var found = new List<StepBrick>(count);
        HashSet<StepBrick>? seen = !counted || count > FewBricks ? [] : null;
        foreach (Brick brick in bricks)
        {
            if (BricksMap.TryGetValue(brick, out StepBrick? stepBrick) && (seen?.Add(stepBrick) ?? !found.Contains(stepBrick)))
            {
                found.Add(stepBrick);
            }
        }

        return found;
    }

    public bool IsLastStep(int stepIndex) => stepIndex + 1 == Steps.Count;

    /// <summary>The bag of the step's first bagged brick, else that of the step before it; -1 for none.</summary>
    public int GetBagForStep(StepInfo step) => GetBagForStep(step, step.GetBricks(BrickTypeRequest.InBrick));

    /// <param name="inBricks">The step's own bricks.</param>
    internal int GetBagForStep(StepInfo step, List<Brick> inBricks)
    {
        if (Steps.ElementAtOrDefault(step.index) != step)
        {
            return -1;
        }

        int own = -1;
        for (int i = 0; own == -1 && i < inBricks.Count; i++)
        {
            own = BagNumber(inBricks[i]);
        }

        return own == -1 && step.index > 0 ? Steps[step.index - 1].bag : own;
    }

    public int GetBagForBrick(StepBrick stepBrick) => BagNumber(stepBrick.Brick);

    public void OpenAllBags()
    {
        BiProgressTracker tracker = MevraApplication.Require().BiProgressTracker;
        foreach (StepInfo step in Steps.Where(step => step.bag != -1 && !tracker.IsBagOpened(step.bag)))
        {
            tracker.BagOpened(step.bag);
        }
    }

    /// <summary>Releases the path, however far its set-up had come.</summary>
    public void Cleanup()
    {
        Steps.Clear();
        PathBricksMap.Clear();
        BricksMap.Clear();
        StepBricksList.Clear();
        BricksRoot.DestroyNow();
        if (RenderingManager.IsLowTierDevice())
        {
            PathDraft?.UnloadResources();
            AssetCache.ClearCache(unloadAllDraftResources: true);
            Gpu.UnloadUnused();
        }

        (PathDraft, LooseBricksDraft) = (null!, null);
    }

    private int BagNumber(Brick brick) => BrickBagMapping.GetValueOrDefault(brick) is { } bag ? (int)bag.Number : -1;
}
