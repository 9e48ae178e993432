/*
 * Runs the derivation passes over an instruction that has just been read. Multi-builds are
 * expanded first, so that the copies also get arrow designs, chronological indices and poses.
 * Arrow defaults and steps are then handled by recursion through the nested sub-builds, and the
 * bag groups are moved out last. Finish is for one call per instruction, since a second would
 * append the steps to the chronological list again.
 */
using System.Globalization;
using Tovo.Vaxel.Reading;

namespace Tovo.Vaxel.Derivation;

/// <summary>Completes a freshly read instruction with everything that its document only implies.</summary>
internal static partial class DerivedDataGenerator
{
    private const string BagSystemName = "BOMBags";
    private const string LooseGroupName = "Loose bricks";

    public static void Finish(BuildingInstruction buildingInstruction, VaxelVersion version, BuildingInstructionFactory.Options options)
    {
        SubBuild root = buildingInstruction.RootSubBuild;
        if (options.HasFlag(BuildingInstructionFactory.Options.DuplicateMultibuildMaster))
        {
            new MultiBuildExpander().Expand(root);
        }

        PassArrowDesignDown(root, new Arrow.VisualDesign { ColorId = 1, Style = 1 });
        GenerateSteps(root, buildingInstruction.ChronologicalSteps, version);
        GenerateBags(buildingInstruction);
    }

    /// <summary>
    /// Each level applies its defaults before handing its own design down, so a sub-build nested in
    /// a step starts from that step's design and not from the outer sub-build's.
    /// </summary>
    private static void PassArrowDesignDown(SubBuild subBuild, Arrow.VisualDesign defaults)
    {
        subBuild.ArrowDesign.ApplyDefaults(defaults);
        foreach (Step step in subBuild.Steps)
        {
            step.ArrowDesign.ApplyDefaults(subBuild.ArrowDesign);
            foreach (SubBuild nested in step.SubBuilds)
            {
                PassArrowDesignDown(nested, step.ArrowDesign);
            }

            // Arrows of nested explosions keep their own values.
            foreach (Explode explode in step.Explosions)
            {
                foreach (ExplodedPart part in explode.ExplodedParts)
                {
                    foreach (Arrow arrow in part.Arrows)
                    {
                        arrow.LocalDesign.ApplyDefaults(step.ArrowDesign);
                    }
                }
            }
        }
    }

    /// <summary>
    /// Nested steps come before the step that holds them. If the list holds 3 steps and this
    /// sub-build has one step with a nested sub-build of two, the nested steps get indices 3 and 4,
    /// the step itself gets 5, and the sub-build's own list holds all three.
    /// </summary>
    private static void GenerateSteps(SubBuild subBuild, List<Step> chronological, VaxelVersion version)
    {
        int begin = chronological.Count;
        foreach (Step step in subBuild.Steps)
        {
            foreach (SubBuild nested in step.SubBuilds)
            {
                GenerateSteps(nested, chronological, version);
            }

            step.ChronologicalIndex = chronological.Count;
            chronological.Add(step);

            GenerateCamera(step);
            GenerateOrientation(step);
            GenerateOrientationReference(step);
            GenerateModelTransformation(step, version);
        }

        subBuild.ChronologicalSteps = chronological[begin..];
    }

    private static void GenerateBags(BuildingInstruction instruction)
    {
        if (instruction.BrickGroupsSystems.Find(system => system.Name == BagSystemName) is not { } bagSystem)
        {
            return;
        }

        // The system's bricks move to the bags and loose elements, so it no longer counts as a
        // grouping.
        instruction.BrickGroupsSystems.Remove(bagSystem);
        foreach (BrickGroup group in bagSystem.Groups)
        {
            Elements elements = group.Name == LooseGroupName ? instruction.LooseElements : BagNamed(instruction, group.Name).Elements;
            elements.Bricks.AddRange(group.Bricks);
        }
    }

    private static Bag BagNamed(BuildingInstruction instruction, string? name)
    {
        // A missing name is parsed as empty text and so fails with a FormatException, like any
        // name that is not a number.
        uint number = uint.Parse(name ?? "", NumberStyles.Integer, CultureInfo.InvariantCulture);
        // An existing bag is kept, so groups named "3" and "03" both add to bag 3.
        instruction.Bags.TryAdd(number, new Bag { Number = number });
        return instruction.Bags[number];
    }
}
