namespace Tovo.Vaxel;

/// <summary>A sequence of steps that builds one assembly.</summary>
public sealed class SubBuild
{
    /// <summary>The step that mounts the assembly; null for the root.</summary>
    public Step? Parent { get; set; }

    public string? Name { get; set; }

    public List<Behavior> Behaviors { get; set; } = [];

    public List<Step> Steps { get; set; } = [];

    /// <summary>Its own steps and those of every sub-build nested in it, in building order.</summary>
    public List<Step> ChronologicalSteps { get; set; } = [];

    public Box VisibleElementsCameraFitting { get; set; }

    public BICamera BICamera { get; set; } = new() { CameraType = BICamera.Type.Standard };

    public BIOrientation Orientation { get; set; } = new();

    public BIOrientationReference OrientationReference { get; set; } = new(inherit: false);

    public Arrow.VisualDesign ArrowDesign { get; set; } = new();

    /// <summary>The repetitions whose master this sub-build is.</summary>
    public List<MultiBuild> MultiBuilds { get; } = [];

    /// <summary>How many times the assembly is built.</summary>
    public int Multiplier => MultiBuilds.Count + 1;
}
