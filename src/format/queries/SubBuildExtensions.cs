namespace Tovo.Vaxel;

/// <summary>Questions about a sub-build. The build paths of a model are the sub-builds of its root's first step.</summary>
public static class SubBuildExtensions
{
    /// <summary>All steps at any depth, nested ones before the step that holds them.</summary>
    public static List<Step> GetSubBuildSteps(this SubBuild? subBuild) =>
        subBuild is null ? [] : [.. subBuild.Steps.SelectMany(step => step.SubBuilds.SelectMany(GetSubBuildSteps).Append(step))];

    public static List<Brick> GetBricks(this SubBuild? subBuild)
    {
        List<Brick> found = [];
        foreach (Step step in subBuild?.Steps ?? [])
        {
            StepExtensions.AddBricks(step, found);
        }

        return found;
    }

    /// <summary>The variants shown by the top-level explosions of its steps and of the step that mounts it, duplicates included.</summary>
    public static List<Identifier> GetVariantsInSteps(this SubBuild subBuild)
    {
        List<Step> steps = subBuild.GetSubBuildSteps();
        if (subBuild.Parent is not null)
        {
            steps.Add(subBuild.Parent);
        }

        IEnumerable<ExplodedPart> parts = steps.SelectMany(step => step.Explosions).SelectMany(explode => explode.ExplodedParts);
        return [.. parts.Select(part => part.Variant).OfType<Identifier>()];
    }

    public static SubBuild? GetSubBuildWithName(this SubBuild subBuild, string? name) => Paths(subBuild).Find(path => path.Name == name);

    /// <returns>-1 when no path has that name.</returns>
    public static int GetPathIndex(this SubBuild subBuild, string? name) => Paths(subBuild).FindIndex(path => path.Name == name);

    /// <summary>True for the sub-build itself and for every sub-build nested in it.</summary>
    public static bool IsParentOf(this SubBuild subBuild, SubBuild? child)
    {
        while (child is not null && child != subBuild)
        {
            child = child.Parent?.Parent;
        }

        return child is not null;
    }

    /// <summary>True down to two levels below the root.</summary>
    public static bool IsTopSubBuild(this SubBuild subBuild) => subBuild.Parent?.Parent.Parent?.Parent.Parent is null;

    private static List<SubBuild> Paths(SubBuild root) => root.Steps is [var first, ..] ? first.SubBuilds : [];
}
