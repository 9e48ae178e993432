/*
 * Reads the tree of a building instruction: a sub-build holds steps, and a step holds bricks,
 * explosions, further sub-builds and multi-builds. ReadSubuild and ReadStep call each other
 * through ReadSteps and ReadSubBuilds, so the depth of recursion follows the nesting of the
 * document. Steps and sub-builds are registered in the shared map as they are met. Only the link
 * from a multi-build to its master waits, as an action that runs once the whole tree has been
 * read.
 */
namespace Tovo.Vaxel.Reading;

internal sealed partial class Vaxel5Loader
{
    /// <summary>
    /// The parent is the step that holds the sub-build, and null for the root.
    /// </summary>
    private void ReadSubuild(SubBuild target, DocumentNode element, Step? parent)
    {
        target.Parent = parent;
        ReadSubBuildAttributes(target, element);
        // The list is replaced only if the element has behaviours; otherwise the out value is null
        // and must not be assigned.
        if (TryReadBehaviors(element, out List<Behavior>? behaviors))
        {
            target.Behaviors = behaviors;
        }
        ReadSteps(element, target);
    }

    /// <summary>
    /// Kept apart from ReadSubuild because before minor 6 the root's attributes and its steps come
    /// from different elements.
    /// </summary>
    private void ReadSubBuildAttributes(SubBuild target, DocumentNode element)
    {
        target.Name = element.ReadString("name");
        target.ArrowDesign = ReadArrowDesign(element, "explosionArrowStyle", "explosionArrowColor");
        target.BICamera = ReadBICamera(element, BICamera.Type.Standard);
        target.VisibleElementsCameraFitting = element.ReadBox("visibleFitting");
        target.OrientationReference = ReadBIOrientationReference(element, isStep: false);
        // A sub-build without an orientation gets a default one, while a step's LocalOrientation
        // stays null in that case.
        target.Orientation = element.ReadBIOrientation() ?? new BIOrientation();
    }

    private void ReadSteps(DocumentNode container, SubBuild subBuild)
    {
        foreach (DocumentNode element in container.Elements("Step"))
        {
            int refId = element.ReadRefId();
            // LocalIndex is the count before the step is added, so the first step of a sub-build
            // gets 0. Adding the step first would shift every index by one.
            Step step = loaded.AddStep(refId);
            (step.Parent, step.LocalIndex) = (subBuild, subBuild.Steps.Count);
            subBuild.Steps.Add(step);
            // The name is read ahead of the try block, as the handler puts it in the error and
            // ReadInBricks and ReadMultiBuilds pass it to the brick lookup.
            step.Name = element.ReadString("name");
            try
            {
                ReadStep(element, step, refId);
            }
            catch (AbsurdValueException error) when (error.Holder is null)
            {
                // The innermost step names itself, for example "Step 12 (Wing)". The steps around
                // it see a Holder already set, so their filters let the error pass unchanged.
                error.Holder = step.Name is null ? $"Step {refId}" : $"Step {refId} ({step.Name})";
                throw;
            }
        }
    }

    private void ReadStep(DocumentNode element, Step step, int refId)
    {
        // Explosions may name only explosions that were read earlier, so this order is part of the format.
        ReadInBricks(element, step, refId);
        step.Explosions = ReadExplosions(element, enclosing: null);
        ReadSubBuilds(element, step);
        ReadMultiBuilds(element, step, refId);

        if (TryReadBehaviors(element, out List<Behavior>? behaviors))
        {
            step.Behaviors = behaviors;
        }
        // Without a cameraType a step inherits its camera, whereas a sub-build falls back to
        // Standard.
        step.BICamera = ReadBICamera(element, BICamera.Type.Inherited);
        step.InBricksCameraFitting = element.ReadBox("inBricksFitting");
        step.VisibleElementsCameraFitting = element.ReadBox("visibleFitting");
        step.SubBuildElementsCameraFitting = element.ReadBox("subBuildFitting");
        step.CameraRangeFitting = element.ReadBox("rangeFitting");
        step.LocalOrientationReference = ReadBIOrientationReference(element, isStep: true);
        step.LocalOrientation = element.ReadBIOrientation();
        step.ArrowDesign = ReadArrowDesign(element, "explosionArrowStyle", "explosionArrowColor");
        step.PersistentId = element.ReadString("uuid");
    }

    private void ReadInBricks(DocumentNode stepElement, Step step, int stepRef)
    {
        foreach (DocumentNode element in stepElement.Elements("In"))
        {
            // The result may be null, and the InBrick is added all the same, so readers of
            // InBricks must allow for a null Brick. Multi-builds drop such bricks instead.
            Brick? brick = loaded.GetBrick(element.ReadReference("brickRef"), stepRef, step.Name);
            var inBrick = new InBrick { Brick = brick, Name = element.ReadString("name") };
            if (TryReadBehaviors(element, out List<Behavior>? behaviors))
            {
                inBrick.Behaviors = behaviors;
            }
            step.InBricks.Add(inBrick);
        }
    }

    private void ReadSubBuilds(DocumentNode stepElement, Step step)
    {
        foreach (DocumentNode element in stepElement.Elements("SubBuild"))
        {
            // The sub-build is registered before its content is read, so it can be found by its
            // reference from then on, also by the master lookup after the load.
            SubBuild subBuild = loaded.AddSubBuild(element.ReadRefId());
            ReadSubuild(subBuild, element, step);
            step.SubBuilds.Add(subBuild);
        }
    }

    private void ReadMultiBuilds(DocumentNode stepElement, Step step, int stepRef)
    {
        foreach (DocumentNode element in stepElement.Elements("MultiBuild"))
        {
            // This query is lazy and runs when Bricks is filled below, where OfType drops the
            // bricks that were not found.
            IEnumerable<Brick?> bricks = element.Elements("MultiBuildBrick").Select(brick => loaded.GetBrick(brick.ReadReference("actualBrickRef"), stepRef, step.Name));
            var multiBuild = new MultiBuild { Name = element.ReadString("name"), Parent = step, Bricks = [.. bricks.OfType<Brick>()] };
            step.MultiBuilds.Add(multiBuild);

            // The reference is read now, so that a multi-build without a master fails here, within
            // its step, and not after the load.
            int masterRef = element.ReadReference("masterSubBuildRef");
            if (masterRef == GenericParser.NoReference)
            {
                throw new FormatException("Invalid multibuild - no master specified");
            }

            // The master may come later in the document.
            postLoadActions.Add(() =>
            {
                // Both variables belong to one pass of the loop, so each queued action links its
                // own multi-build and master, in both directions.
                multiBuild.Master = loaded.GetSubBuild(masterRef)!;
                multiBuild.Master.MultiBuilds.Add(multiBuild);
            });
        }
    }

    /// <summary>
    /// The camera is looked up at once, which works only because the cameras are read before the
    /// steps.
    /// </summary>
    private BICamera ReadBICamera(DocumentNode element, BICamera.Type defaultType) => new()
    {
        CustomCamera = loaded.GetCamera(element.ReadReference("cameraRef")),
        CameraType = element.ReadBICameraType("cameraType") ?? defaultType,
        FocusPoint = element.ReadVector3("cameraFocusPoint"),
        CameraDistance = element.ReadFloat("cameraDistance"),
    };

    /// <summary>
    /// An empty origin inherits for a step but not for a sub-build, "none" does not inherit for
    /// either, and other text is read as a reference to a bone.
    /// </summary>
    private BIOrientationReference ReadBIOrientationReference(DocumentNode element, bool isStep)
    {
        element.TryRead("originRef", out ReadOnlySpan<char> origin);
        return origin switch
        {
            "" => new(inherit: isStep),
            "none" => new(inherit: false),
            _ => new(inherit: false) { ReferenceBone = loaded.GetBone(element.ReadReference("originRef")) },
        };
    }
}
