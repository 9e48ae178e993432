using Tovo.Vaxel;

namespace MEVRA;

// Parts that change their shape while they are exploded.
public sealed partial class ExplosionsManager
{
    /// <summary>From a part's object to the variant that stands in for it.</summary>
    private readonly Dictionary<SceneObject, SceneObject> _activeVariants = [];

    private static SceneObject? RootBone(SceneObject partObject) =>
        partObject.Find(Constants.SKELETON_NAME) is { Children: [var bone, ..] } ? bone : null;

    private static void Swap(SceneBrick brick, SceneObject leaving, SceneObject arriving)
    {
        leaving.SetActive(false);
        arriving.SetActive(true);
        brick.ReplaceRenderers(leaving, arriving);
    }

    /// <summary>Deformed poses are relative to the assembled rig; the other bones take their own poses.</summary>
    private void SetBonesDeformation(
        Transformation rig, SceneObject rootBone, List<Bone> bones, IReadOnlyDictionary<Bone, Transformation> deformedBones)
    {
        foreach ((SceneObject joint, Bone bone) in rootBone.Descendants().Zip(bones))
        {
            if (deformedBones.TryGetValue(bone, out Transformation bent))
            {
                Vector3 position = Vector3.Transform(bent.Position.KestoValue, rig.ToTRSMatrix4x4());
                Pose(joint, position, rig.Rotation.KestoValue * bent.Rotation.KestoValue);
            }
            else
            {
                Pose(joint, bone.Transformation.Position.KestoValue, bone.Transformation.Rotation.KestoValue);
            }
        }
    }

    /// <summary>The variant goes under the part's brick, so that it is shown, hidden and faded with it.</summary>
    private void ReplacePartWithVariant(SceneObject partObject, SceneObject variant)
    {
        if (partObject.GetInParents<StepBrick>() is not { } brick || !_activeVariants.TryAdd(partObject, variant))
        {
            return;
        }

        SceneObject? root = variant.Parent;
        brick.ToggleGhost(false);
        ghostsChanged();
        variant.SetParent(partObject.Parent, keepWorldPose: false);
        Swap(brick, partObject, variant);
        _undo.Push(() => UndoVarianting(brick, partObject, root));
        CopyPartTransformation(partObject, variant);
    }

    private void UndoVarianting(StepBrick brick, SceneObject partObject, SceneObject? root)
    {
        if (_activeVariants.Remove(partObject, out SceneObject? variant))
        {
            ghostsChanged();
            Swap(brick, variant, partObject);
            variant.SetParent(root, keepWorldPose: false);
        }
    }

    private void CopyPartTransformation(SceneObject from, SceneObject to)
    {
        SceneObject source = RootBone(from) ?? from;
        Pose(RootBone(to) ?? to, source.Position, source.Rotation);
    }
}
