/*
 * Turns a loaded path into scene objects, all made up front so that showing a step later only
 * toggles, swaps or moves them. PathInfo.Initialize must have run, since the draft map and the
 * steps are read from it. CreateBricks comes first and fills BricksMap and StepBricksList;
 * CreateExplosionsRoots then walks that list to map parts to their objects, and makes the roots
 * and variants that ExplosionsManager works with. Both stop at the first failure and leave what
 * they had made in the PathInfo.
 */
using System.Globalization;
using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Makes the scene objects of a path.</summary>
public static class PathBuilder
{
    /// <summary>Makes one hidden scene brick for each brick that has a draft.</summary>
    /// <returns>False as soon as a brick cannot be built.</returns>
    public static bool CreateBricks(PathInfo pathInfo)
    {
        Scene.Add(pathInfo.BricksRoot);
        bool useFirstPart = MevraApplication.Require().MevraAppConfig.UseBrickFirstPartTransformation;
        pathInfo.BricksMap.EnsureCapacity(pathInfo.PathBricksMap.Count);
        pathInfo.StepBricksList.EnsureCapacity(pathInfo.PathBricksMap.Count);
        pathInfo.BricksRoot.EnsureChildCapacity(pathInfo.PathBricksMap.Count);
        foreach ((Brick brick, BrickDraft? draft) in pathInfo.PathBricksMap)
        {
            if (draft is null)
            {
                TOVOLogger.LogWarning("Could not locate brick draft '{0}' in cache. This should never happen", brick.Design.Id);
                continue;
            }

            var stepBrick = new StepBrick { Bag = pathInfo.BrickBagMapping.GetValueOrDefault(brick) };
            // The count grows only after a successful set-up, so numbers run over the whole path
            // without gaps for bricks that lack a draft: designs 12, 12 and 40 give 12-0, 12-1 and
            // 40-2.
            string name = string.Create(CultureInfo.InvariantCulture, $"{brick.Design.Id}-{pathInfo.StepBricksList.Count}");
            pathInfo.BricksRoot.Add(new SceneObject(name) { stepBrick }.Inactive());
            if (!stepBrick.Setup(draft, brick, useFirstPart, isModelBrick: true))
            {
                return false;
            }

            pathInfo.BricksMap.Add(brick, stepBrick);
            pathInfo.StepBricksList.Add(stepBrick);
        }

        return true;
    }

    /// <summary>Makes a root for each explosion, and the variants that it shows.</summary>
    /// <returns>False as soon as a variant cannot be built.</returns>
    public static bool CreateExplosionsRoots(PathInfo pathInfo)
    {
        pathInfo.Parts.EnsureCapacity(pathInfo.StepBricksList.Count);
        foreach (StepBrick brick in pathInfo.StepBricksList)
        {
            foreach ((Part part, SceneObject partObject) in brick.BrickParts)
            {
                pathInfo.Parts.TryAdd(part, partObject);
            }
        }

        // Copies of a multi-build, and the closing step, share instruction steps, so the same
        // explosion turns up repeatedly. Without Distinct a later root would replace the earlier
        // one in ExplosionRoots.
        return pathInfo.Steps.SelectMany(step => step.Explosions).Distinct().All(explosion => CreateExplosionRoot(explosion, pathInfo));
    }

    /// <summary>Builds another shape for a part, inactive and in the part's colours.</summary>
    public static SceneObject? CreateVariantPart(Part part, SceneObject geometry, PathInfo pathInfo)
    {
        if (pathInfo.Parts.GetValueOrDefault(part)?.GetInParents<StepBrick>() is not { } brick
            || brick.CreatePart(part, brick.Brick.GetBrickPartInstanceID(part, isModelBrick: true), geometry) is not { } variant)
        {
            return null;
        }

        variant.Name += "-v";
        return variant.Inactive();
    }

    private static bool CreateExplosionRoot(Explode explosion, PathInfo pathInfo)
    {
        // Starts at the assembled rig pose. ExplosionsManager moves the root to the exploded pose
        // and applies the difference to the parts.
        var root = new SceneObject($"Explosion_{explosion.Name}")
        {
            LocalPosition = explosion.RigTransformation.Position.KestoValue,
            LocalRotation = explosion.RigTransformation.Rotation.KestoValue,
        };
        pathInfo.BricksRoot.Add(root);
        pathInfo.ExplosionRoots[explosion] = root;
        Dictionary<SceneObject, SceneObject> variants = pathInfo.ExplosionsVariantMapping[explosion] = [];
        foreach (ExplodedPart exploded in explosion.ExplodedParts)
        {
            // ExplosionsManager skips parts without an object too, so it never looks up the
            // variant left out here.
            if (exploded.Variant is not { } shape || !pathInfo.Parts.TryGetValue(exploded.Part, out SceneObject? partObject))
            {
                continue;
            }

            // A missing explosions draft gives a null asset, which fails the path only if some
            // explosion needs a variant.
            BundleAsset? asset = pathInfo.ExplosionsDraft?.GetBundleAssetWithID(shape.Id.ToString(CultureInfo.InvariantCulture));
            if (asset is not BrickGeometryAsset { FbxGeometry: { } geometry }
                || CreateVariantPart(exploded.Part, geometry, pathInfo) is not { } variant)
            {
                return false;
            }

            variants[partObject] = variant;
            // The variant waits here until it is swapped in, and reverting brings it back to this
            // parent.
            variant.SetParent(root);
        }

        return true;
    }
}
