namespace Farwind.Demo.Content;

public enum Framing
{
    /// <summary>Everything built so far, unless that would make the new bricks too small to see.</summary>
    Automatic,

    /// <summary>Close to the new bricks, in the middle of the picture.</summary>
    CloseUp,

    /// <summary>Close to the new bricks, which stand at the top left with the rest of the model running off to the right.</summary>
    Corner,
}

/// <summary>One step: either some bricks, or a sub-build with its copies.</summary>
public sealed record BuildStep
{
    public List<PlacedBrick> Bricks { get; init; } = [];

    /// <summary>The first is built step by step; any others are the copies of a multi-build.</summary>
    public IReadOnlyList<Assembly> SubBuilds { get; init; } = [];

    /// <summary>How the assembly is held, from standing upright.</summary>
    public Matrix4x4 Turn { get; init; } = Matrix4x4.Identity;

    /// <summary>Zero where a model comes without bags, and inside a sub-build, which takes the bag of the step that mounts it.</summary>
    public int Bag { get; init; }

    /// <summary>The new parts hover off the model, with arrows to their places.</summary>
    public bool Exploded { get; init; }

    public Framing Framing { get; init; }

    public IEnumerable<PlacedBrick> AllBricks => Bricks.Concat(SubBuilds.SelectMany(subBuild => subBuild.Bricks));

    public BuildStep Moved(Matrix4x4 by) => this with
    {
        Bricks = [.. Bricks.Select(brick => brick.Moved(by))],
        SubBuilds = [.. SubBuilds.Select(subBuild => subBuild.Moved(by))],
    };
}
