namespace Tovo.Vaxel;

/// <summary>One building step: what the document states for it, and what is derived from that and from the steps before it.</summary>
public sealed class Step
{
    public string? Name { get; set; }

    public string? PersistentId { get; set; }

    public SubBuild Parent { get; set; } = null!;

    /// <summary>Position among the steps of <see cref="Parent"/>.</summary>
    public int LocalIndex { get; set; }

    public List<InBrick> InBricks { get; set; } = [];

    /// <summary>Top-level explosions only; nested ones hang below them.</summary>
    public List<Explode> Explosions { get => field ??= []; set; }

    public List<SubBuild> SubBuilds { get => field ??= []; set; }

    public List<MultiBuild> MultiBuilds { get => field ??= []; set; }

    public List<Behavior> Behaviors { get => field ??= []; set; }

    public Box InBricksCameraFitting { get; set; }

    public Box VisibleElementsCameraFitting { get; set; }

    public Box SubBuildElementsCameraFitting { get; set; }

    public Box CameraRangeFitting { get; set; }

    public BICamera BICamera { get; set; } = new();

    public BIOrientation? LocalOrientation { get; set; }

    public BIOrientationReference LocalOrientationReference { get; set; } = new(inherit: true);

    public Arrow.VisualDesign ArrowDesign { get; set; } = new();

    /// <summary>Derived: position in <see cref="BuildingInstruction.ChronologicalSteps"/>.</summary>
    public int ChronologicalIndex { get; set; }

    /// <summary>Derived. Steps that name the same camera share one object.</summary>
    public CameraInfo Camera { get; set; } = null!;

    /// <summary>Derived: the pose of the whole model during this step.</summary>
    public Transformation ModelTransformation { get; set; }

    /// <summary>Derived: the step's own orientation, or the inherited one.</summary>
    public BIOrientation Orientation { get; set; } = null!;

    /// <summary>Derived: the step's own reference, or the inherited one.</summary>
    public BIOrientationReference OrientationReference { get; set; } = null!;

    public bool DontShootInEye => HasBehavior("dontShootInTheEye");

    internal bool HasBehavior(string name)
    {
        foreach (Behavior behavior in Behaviors)
        {
            if (behavior.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
