/*
 * Builds a brick's part objects from its description and hangs them under the brick. TryBuildParts
 * takes the parts in turn; for each, TryBuildPart finds the template, has CreatePart copy and
 * dress it, poses it by its bones, and files it in BrickParts and Renderers. AdoptParts works on
 * what is filed there, so it has to come after. Failures are reported by a false or null result.
 */
using Tovo.Vaxel;

namespace Base;

public partial class SceneBrick
{
    /// <summary>Builds one part, outside the scene and not yet posed.</summary>
    /// <param name="fbxGeom">The geometry template.</param>
    /// <returns>Null when one of the part's prints cannot be applied.</returns>
    public SceneObject? CreatePart(Part part, string partId, SceneObject fbxGeom)
    {
        SceneObject partObject = PartAssembler.Instantiate(fbxGeom, IsPartTransparent(part), partId);
        // Inactive renderers are included, because the decoration surfaces are hidden until they
        // are printed.
        List<Renderer> renderers = partObject.GetAllInChildren<Renderer>(includeInactive: true);
        // Must come before Dress, which moves just the transparent renderers off this layer.
        MoveToLayer(renderers, RenderingLayers.OPAQUE_LAYER);

        if (!Dress(part, partObject))
        {
            // Dress may have filed some of these as transparent before it failed, and the list
            // must not keep renderers of a destroyed part.
            TransparentRendererList.RemoveAll(renderers.Contains);
            partObject.DestroyNow();
            return null;
        }

        PartsMap[partObject] = part;
        PartsRenderers[partObject] = renderers;
        return partObject;
    }

    private static void PositionPart(Part part, SceneObject partObject, bool isModelBrick)
    {
        // The first bone places the whole part; TryBuildPart has checked that there is one.
        Pose(partObject, part.Bones[0]);
        if (part.PartType != Part.Type.Flex || partObject.Find(Constants.SKELETON_NAME) is not { Children: [var rootBone, ..] })
        {
            return;
        }

        // Outside a model the flex part isn't bent: its root bone is reset and the other joints
        // stay as they are in the template.
        if (!isModelBrick)
        {
            (rootBone.LocalPosition, rootBone.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
            return;
        }

        // Pairs joints and bones in order and stops at the shorter list: with 5 joints and 3
        // bones, 2 joints keep their pose.
        foreach ((SceneObject? joint, Bone? bone) in rootBone.Descendants().Zip(part.Bones))
        {
            Pose(joint, bone);
        }
    }

    private static void Pose(SceneObject target, Bone bone) =>
        (target.Position, target.Rotation) = (bone.Transformation.Position.KestoValue, bone.Transformation.Rotation.KestoValue);

    private bool TryBuildParts(bool isModelBrick)
    {
        if (Brick.Parts.Count == 0)
        {
            TOVOLogger.LogWarning("Brick '{0}' has no parts", Brick.Design.Id);
            return false;
        }

        foreach (Part part in Brick.Parts)
        {
            // The first failure ends the build, and the parts built before it stay filed.
            if (!TryBuildPart(part, isModelBrick))
            {
                return false;
            }
        }

        return true;
    }

    private bool TryBuildPart(Part part, bool isModelBrick)
    {
        string id = Brick.GetBrickPartInstanceID(part, isModelBrick);
        // A template that has been destroyed is turned down just like a missing one.
        if (Draft.GetBundleAssetWithID(id) is not BrickGeometryAsset { FbxGeometry: { IsDestroyed: false } template })
        {
            TOVOLogger.LogWarning("Part '{0}' has no geometry", id);
            return false;
        }

        // A sticker's template stands at its place in the model already.
        bool posedByBones = !Brick.IsStickerBrick();
        if (posedByBones && part.Bones.Count == 0)
        {
            TOVOLogger.LogWarning("Part '{0}' has no bone", id);
            return false;
        }

        if (CreatePart(part, id, template) is not { } partObject)
        {
            return false;
        }

        if (posedByBones)
        {
            PositionPart(part, partObject, isModelBrick);
        }

        BrickParts[part] = partObject;
        Renderers.AddRange(PartsRenderers[partObject]);
        // Raised after Renderers has grown, so a version read earlier no longer matches.
        RenderersVersion++;
        return true;
    }

    /// <summary>
    /// The owner takes the reference part's pose before the parts are hung on it, so that moving it
    /// to the origin afterwards carries them along: unturned parts at x = 10, the reference, and x
    /// = 12 end at 0 and 2.
    /// </summary>
    private void AdoptParts(SceneObject referencePart, bool isModelBrick)
    {
        (Owner.Position, Owner.Rotation) = (referencePart.Position, referencePart.Rotation);
        for (int i = 0; i < BrickParts.Count; i++)
        {
            BrickParts.GetAt(i).Value.SetParent(Owner);
        }

        if (!isModelBrick)
        {
            (Owner.Position, Owner.Rotation) = (Vector3.Zero, Quaternion.Identity);
        }
    }

    private bool Dress(Part part, SceneObject partObject)
    {
        if (Brick.IsStickerBrick())
        {
            SetupSticker(partObject, Brick.GetStickerDecorationDescription());
            return true;
        }

        // Tested first, since SetMaterials must know whether to leave the shell out of the filing.
        FoilBrickHelper? foil = TestForFoilBrick(part, partObject);
        SetMaterials(partObject, part.Surfaces, isFoilBrick: foil is not null);
        if (!SetDecorations(partObject, part.Decorations))
        {
            return false;
        }

        if (foil is not null)
        {
            // Needs both steps above: it reads the colour from the shell's material and alters the
            // materials of the two prints.
            ApplyFoilBrickFix(partObject, foil);
            // The front is filed only now, because the fix has just made it transparent.
            HandleTransparentBrick(foil.Front);
        }

        return true;
    }
}
