/*
 * Answers queries by walking the tree around a step. The brick queries share private collectors
 * that append to a list passed in; AddBricks and AddSubBuildBricks call each other, so bricks come
 * out depth first through nested sub-builds. The ancestry test goes the other way, up the Parent
 * links.
 */
namespace Tovo.Vaxel;

/// <summary>Questions about one step. Every list is newly made.</summary>
public static class StepExtensions
{
    public static bool DontShowEopStep(this Step step) => step.HasBehavior("noEOP");

    public static bool MinibuildEopStep(this Step step) => step.HasBehavior("showMiniBuild");

    public static bool StepHasSticker(this Step step) => step.InBricks.Exists(added => added.Brick?.IsStickerBrick() == true);

    /// <summary>True for the step itself and for every step of a sub-build nested in it.</summary>
    public static bool IsParentOf(this Step step, Step? childStep)
    {
        // Parent.Parent leads from a step to its sub-build and on to the step that mounts it, or
        // to null at the root. If root step A mounts a sub-build holding B, A.IsParentOf(B) climbs
        // from B to A and gives true, while B.IsParentOf(A) climbs to null and gives false.
        while (childStep is not null && childStep != step)
        {
            childStep = childStep.Parent.Parent;
        }

        return childStep is not null;
    }

    /// <summary>The step's own bricks, then those of its sub-builds, then those of its multi-builds.</summary>
    public static List<Brick> GetBricks(this Step step)
    {
        List<Brick> found = [];
        AddBricks(step, found);
        return found;
    }

    public static List<Brick> GetBricksFromInBricks(this Step step)
    {
        // The capacity is an upper bound, since in-bricks that name no brick are skipped.
        List<Brick> found = new(step.InBricks.Count);
        AddInBricks(step, found);
        return found;
    }

    public static List<Brick> GetBricksFromSubbuilds(this Step step)
    {
        List<Brick> found = [];
        AddSubBuildBricks(step, found);
        return found;
    }

    public static List<Brick> GetBricksFromMultibuilds(this Step step)
    {
        List<Brick> found = [];
        AddMultiBuildBricks(step, found);
        return found;
    }

    /// <summary>Appends what <see cref="GetBricks"/> gives, in its order.</summary>
    internal static void AddBricks(Step step, List<Brick> found)
    {
        AddInBricks(step, found);
        AddSubBuildBricks(step, found);
        AddMultiBuildBricks(step, found);
    }

    private static void AddInBricks(Step step, List<Brick> found)
    {
        foreach (InBrick added in step.InBricks)
        {
            if (added.Brick is { } brick)
            {
                found.Add(brick);
            }
        }
    }

    private static void AddSubBuildBricks(Step step, List<Brick> found)
    {
        foreach (SubBuild subBuild in step.SubBuilds)
        {
            foreach (Step inner in subBuild.Steps)
            {
                AddBricks(inner, found);
            }
        }
    }

    private static void AddMultiBuildBricks(Step step, List<Brick> found)
    {
        foreach (MultiBuild multiBuild in step.MultiBuilds)
        {
            // Takes the repetition's own bricks; its Master is not followed, and duplicates are
            // kept.
            found.AddRange(multiBuild.Bricks);
        }
    }
}
