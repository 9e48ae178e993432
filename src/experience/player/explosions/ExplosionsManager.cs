using Tovo.Vaxel;

namespace MEVRA;

/// <summary>
/// Moves the parts of one step apart, with arrows that show how they go together. Every change is written down as it is made,
/// and reverting undoes the changes from the last to the first, so parts come back exactly however often they are moved.
/// </summary>
/// <param name="ghostsChanged">Told when a brick's ghost is taken off or its shape changed, which the ghosts must be set again for.</param>
public sealed partial class ExplosionsManager(PathInfo pathInfo, Action ghostsChanged)
{
    private readonly Dictionary<Explode, SceneObject> _explosionRoots = pathInfo.ExplosionRoots;
    private readonly Dictionary<Explode, Dictionary<SceneObject, SceneObject>> _explosionsVariantMapping = pathInfo.ExplosionsVariantMapping;
    private readonly Dictionary<Part, SceneObject> _parts = pathInfo.Parts;
    private readonly ArrowController _arrowController = new(pathInfo.BricksRoot);
    private readonly Stack<Action> _undo = new();
    private Step? _appliedStep;

    /// <summary>Takes back whatever is applied first. The arrows stay hidden until <see cref="RefreshArrows"/>.</summary>
    public void ApplyStepExplosions(StepInfo step)
    {
        RevertApplied();
        _arrowController.ClearArrows();
        _appliedStep = step.step;
        foreach (Explode explosion in step.Explosions)
        {
            Apply(explosion);
        }
    }

    public void ApplyStepExplosions(StepTransition stepTransition) => ApplyStepExplosions(stepTransition.to);

    /// <summary>Removes the arrows even when the step is not the one applied.</summary>
    public void RevertStepExplosions(StepInfo step)
    {
        if (step.step == _appliedStep)
        {
            RevertApplied();
        }

        _arrowController.ClearArrows();
    }

    public void RevertStepExplosions(StepTransition stepTransition) => RevertStepExplosions(stepTransition.from);

    public void ProcessExplosions(StepTransition stepTransition)
    {
        ApplyStepExplosions(stepTransition);
        RefreshArrows();
    }

    public void RefreshArrows() => _arrowController.ShowArrows();

    public void Clear()
    {
        _undo.Clear();
        _arrowController.ClearArrows();
        foreach (SceneObject root in _explosionRoots.Values)
        {
            root.DestroyNow();
        }

        _explosionRoots.Clear();
    }

    private void RevertApplied()
    {
        _appliedStep = null;
        while (_undo.TryPop(out Action? undo))
        {
            undo();
        }
    }

    private void Apply(Explode explosion)
    {
        SceneObject root = _explosionRoots[explosion];
        Matrix4x4.Invert(root.WorldMatrix, out Matrix4x4 worldToRig);
        Quaternion rigRotation = root.Rotation;
        Pose(root, explosion.ExplodedTransformation.Position.KestoValue, explosion.ExplodedTransformation.Rotation.KestoValue);
        Matrix4x4 movement = worldToRig * root.WorldMatrix;
        Quaternion turn = root.Rotation * rigRotation.Inverse();

        HashSet<SceneObject> moving = [];
        foreach (ExplodedPart exploded in explosion.ExplodedParts)
        {
            if (!_parts.TryGetValue(exploded.Part, out SceneObject? partObject))
            {
                continue;
            }

            if (partObject.GetInParents<StepBrick>() is { } brick)
            {
                // The bounds tracker measures again only the bricks it hears of, when they move and when they come back.
                brick.NoteMoved();
                _undo.Push(brick.NoteMoved);
            }

            exploded.Arrows.ForEach(arrow => AddArrow(arrow, partObject.WorldMatrix, movement));
            if (exploded.Variant is not null)
            {
                ReplacePartWithVariant(partObject, _explosionsVariantMapping[explosion][partObject]);
            }

            if (exploded.PartDeformation is SkeletalDeformation deformation && RootBone(partObject) is { } rootBone)
            {
                SetBonesDeformation(explosion.RigTransformation, rootBone, exploded.Part.Bones, deformation.DeformedBones);
            }

            moving.Add(partObject);
        }

        foreach (SceneObject item in moving.Concat(moving.Select(_activeVariants.GetValueOrDefault).OfType<SceneObject>()))
        {
            Pose(item, Vector3.Transform(item.Position, movement), turn * item.Rotation);
        }
    }

    /// <summary>The head stays where the part belongs, and the tail goes along with the part.</summary>
    private void AddArrow(Arrow arrow, Matrix4x4 assembled, Matrix4x4 movement)
    {
        Matrix4x4 head = Matrix4x4.CreateTranslation(arrow.Position.KestoValue) * assembled;
        Matrix4x4 tail = head * movement;
        _arrowController.AddArrow(new ArrowInfo(
            head.Translation,
            tail.Translation,
            Vector3.Transform(arrow.Head.Tangent.KestoValue, head),
            Vector3.Transform(arrow.Tail.Tangent.KestoValue, tail),
            arrow.Head.Offset,
            arrow.Tail.Offset,
            arrow.Head.Tip == Arrow.TipStyle.Pointed,
            arrow.Tail.Tip == Arrow.TipStyle.Pointed,
            (ArrowColor)arrow.ColorId));
    }

    /// <summary>Gives an object a pose in the world until the explosions are reverted.</summary>
    private void Pose(SceneObject item, Vector3 position, Quaternion rotation)
    {
        (Vector3, Quaternion) before = (item.LocalPosition, item.LocalRotation);
        _undo.Push(() => (item.LocalPosition, item.LocalRotation) = before);
        (item.Position, item.Rotation) = (position, rotation);
    }
}
