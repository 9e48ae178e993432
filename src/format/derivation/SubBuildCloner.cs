/*
 * Duplicates a tree of steps recursively: a sub-build makes its steps, and a step makes its
 * in-bricks, explosions, nested sub-builds and multi-builds. An object is made before the children
 * that point back to it, because they take it as their Parent. Record enters copies in one
 * identity map, which serves to share copied cameras and to redirect multi-builds to copied
 * masters. That redirection waits until the whole tree exists.
 */
using System.Runtime.CompilerServices;

namespace Tovo.Vaxel.Derivation;

/// <summary>
/// Copies a sub-build that has not been derived yet. Bricks, parts and bones are shared with the source,
/// and so is anything outside the sub-build that a link points at.
/// </summary>
internal sealed class SubBuildCloner
{
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Holds the copies, not the sources; until the last pass their Master still points at the
    /// source's sub-build.
    /// </summary>
    private readonly List<MultiBuild> _multiBuilds = [];
    private readonly Action _copied;

    private SubBuildCloner(Action copied) => _copied = copied;

    /// <param name="copied">Called for every object that is made.</param>
    public static SubBuild DeepClone(SubBuild source, Action copied)
    {
        var cloner = new SubBuildCloner(copied);
        // The copy names the source's mounting step as its Parent but is not added to that step's
        // SubBuilds. Its ChronologicalSteps and MultiBuilds stay empty, so Multiplier reads 1
        // until they are filled.
        SubBuild copy = cloner.Copy(source, source.Parent);
        foreach (MultiBuild multiBuild in cloner._multiBuilds)
        {
            // Steps are copied in list order, so a master in a later step has no entry yet when
            // its multi-build is made. A master outside the cloned tree never gets one and stays
            // as it is.
            multiBuild.Master = cloner.CopyOf(multiBuild.Master) ?? multiBuild.Master;
        }

        return copy;
    }

    /// <summary>
    /// Needs an object of its own because ApplyDefaults writes into the design; a shared one would
    /// carry defaults from one tree into the other.
    /// </summary>
    private static Arrow.VisualDesign Copy(Arrow.VisualDesign source) => new() { ColorId = source.ColorId, Style = source.Style };

    private static BIOrientation Copy(BIOrientation source) =>
        new() { Pivot = source.Pivot, Rotation = source.Rotation, Translation = source.Translation };

    private static BIOrientationReference Copy(BIOrientationReference source) => new(source.Inherit) { ReferenceBone = source.ReferenceBone };

    /// <summary>
    /// Null when no copy is recorded. The source must not be null, as a dictionary refuses a null
    /// key.
    /// </summary>
    private T? CopyOf<T>(T source) where T : class => (T?)_copies.GetValueOrDefault(source);

    /// <summary>
    /// An exception from the callback ends the clone. The copy is already built by then, so objects
    /// made in its initializer, such as behaviors, were reported before it. Recording a source
    /// twice keeps the later copy.
    /// </summary>
    private T Record<T>(T source, T copy) where T : class
    {
        _copied();
        _copies[source] = copy;
        return copy;
    }

    private List<Behavior> Copy(List<Behavior> source) =>
        source.ConvertAll(behavior => Record(behavior, new Behavior { Name = behavior.Name, Attributes = behavior.Attributes }));

    private SubBuild Copy(SubBuild source, Step? parent)
    {
        SubBuild copy = Record(source, new SubBuild
        {
            Parent = parent,
            Name = source.Name,
            Behaviors = Copy(source.Behaviors),
            VisibleElementsCameraFitting = source.VisibleElementsCameraFitting,
            BICamera = Copy(source.BICamera),
            Orientation = Copy(source.Orientation),
            OrientationReference = Copy(source.OrientationReference),
            ArrowDesign = Copy(source.ArrowDesign),
        });

        copy.Steps = source.Steps.ConvertAll(step => Copy(step, copy));
        return copy;
    }

    private Step Copy(Step source, SubBuild parent)
    {
        Step copy = Record(source, new Step
        {
            Parent = parent,
            Name = source.Name,
            PersistentId = source.PersistentId,
            LocalIndex = source.LocalIndex,
            InBricks = source.InBricks.ConvertAll(Copy),
            Explosions = source.Explosions.ConvertAll(explode => Copy(explode, parent: null)),
            Behaviors = Copy(source.Behaviors),
            InBricksCameraFitting = source.InBricksCameraFitting,
            VisibleElementsCameraFitting = source.VisibleElementsCameraFitting,
            SubBuildElementsCameraFitting = source.SubBuildElementsCameraFitting,
            CameraRangeFitting = source.CameraRangeFitting,
            BICamera = Copy(source.BICamera),
            LocalOrientation = source.LocalOrientation is null ? null : Copy(source.LocalOrientation),
            LocalOrientationReference = Copy(source.LocalOrientationReference),
            ArrowDesign = Copy(source.ArrowDesign),
        });

        copy.SubBuilds = source.SubBuilds.ConvertAll(subBuild => Copy(subBuild, copy));
        copy.MultiBuilds = source.MultiBuilds.ConvertAll(multiBuild => Copy(multiBuild, copy));
        // Nested sub-builds have queued their own multi-builds by now, so the queue ends up
        // covering the whole tree.
        _multiBuilds.AddRange(copy.MultiBuilds);
        return copy;
    }

    private InBrick Copy(InBrick source) =>
        Record(source, new InBrick { Name = source.Name, Brick = source.Brick, Behaviors = Copy(source.Behaviors) });

    /// <summary>
    /// The list is new although its bricks are shared; Master is provisional until DeepClone's last
    /// pass.
    /// </summary>
    private MultiBuild Copy(MultiBuild source, Step parent) =>
        Record(source, new MultiBuild { Parent = parent, Name = source.Name, Bricks = [.. source.Bricks], Master = source.Master });

    private BICamera Copy(BICamera source) => new()
    {
        CustomCamera = source.CustomCamera is null ? null : Copy(source.CustomCamera),
        CameraType = source.CameraType,
        FocusPoint = source.FocusPoint,
        CameraDistance = source.CameraDistance,
    };

    /// <summary>
    /// Looks for an earlier copy first, so two steps that use one CameraInfo share one copy too,
    /// and the callback runs once for it.
    /// </summary>
    private CameraInfo Copy(CameraInfo source) => CopyOf(source) ?? Record(source, new CameraInfo
    {
        Name = source.Name,
        HorizontalFieldOfView = source.HorizontalFieldOfView,
        Distance = source.Distance,
        Transformation = source.Transformation,
        Orthographic = source.Orthographic,
        OrthographicSize = source.OrthographicSize,
    });

    /// <summary>
    /// A stack running low raises InsufficientExecutionStackException, which can be caught, whereas
    /// a real overflow would end the process.
    /// </summary>
    private Explode Copy(Explode source, Explode? parent)
    {
        // Explosions linked by reference can form a chain of any length without nesting in the document.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        Explode copy = Record(source, new Explode
        {
            Name = source.Name,
            Parent = parent,
            RigTransformation = source.RigTransformation,
            ExplodedTransformation = source.ExplodedTransformation,
        });

        copy.ExplodedParts = source.ExplodedParts.ConvertAll(part => Copy(part, copy));
        copy.Explosions = source.Explosions.ConvertAll(child => Copy(child, copy));
        return copy;
    }

    /// <summary>
    /// Only a SkeletalDeformation is rebuilt; another kind of deformation, like none at all, gives
    /// null.
    /// </summary>
    private ExplodedPart Copy(ExplodedPart source, Explode parent) => Record(source, new ExplodedPart
    {
        Parent = parent,
        Part = source.Part,
        Variant = source.Variant,
        Arrows = source.Arrows.ConvertAll(Copy),
        PartDeformation = source.PartDeformation is SkeletalDeformation bend
            ? new SkeletalDeformation(bend.Part, bend.DeformedBones)
            : null,
    });

    private Arrow Copy(Arrow source) => Record(source, new Arrow
    {
        Bone = source.Bone,
        Position = source.Position,
        Head = source.Head,
        Tail = source.Tail,
        LocalDesign = Copy(source.LocalDesign),
    });
}
