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
        while (childStep is not null && childStep != step)
        {
            childStep = childStep.Parent.Parent;
        }

        return childStep is not null;
    }

    /// <summary>The step's own bricks, then those of its sub-builds, then those of its multi-builds.</summary>
    public static List<Brick> GetBricks(this Step step) =>
        [.. step.GetBricksFromInBricks(), .. step.GetBricksFromSubbuilds(), .. step.GetBricksFromMultibuilds()];

    public static List<Brick> GetBricksFromInBricks(this Step step) => [.. step.InBricks.Select(added => added.Brick).OfType<Brick>()];

    public static List<Brick> GetBricksFromSubbuilds(this Step step) => [.. step.SubBuilds.SelectMany(subBuild => subBuild.GetBricks())];

    public static List<Brick> GetBricksFromMultibuilds(this Step step) => [.. step.MultiBuilds.SelectMany(multiBuild => multiBuild.Bricks)];
}
