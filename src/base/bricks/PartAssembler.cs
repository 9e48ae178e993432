/*
 * Turns a geometry template into a finished part once, keeps the result, and hands out copies of
 * it. Assembly copies the template, swaps each placeholder for a common part, and then merges
 * those parts into one mesh for each node. Opaque and transparent results lie in separate tables,
 * because the two use different common parts.
 */
using System.Runtime.CompilerServices;

namespace Base;

/// <summary>
/// Puts knobs, tubes and pins in place of a geometry template's placeholders. That is done once for each template,
/// so all bricks of one shape share their meshes.
/// </summary>
internal static class PartAssembler
{
    /// <summary>The radius of curvature that counts as flat.</summary>
    private const float MaxRadius = 1_000_000;

    private const string TransparentSuffix = "_T";

    /// <summary>
    /// The keys are held weakly, so an entry here does not keep its template alive.
    /// </summary>
    private static readonly ConditionalWeakTable<SceneObject, SceneObject> s_opaque = [];
    private static readonly ConditionalWeakTable<SceneObject, SceneObject> s_transparent = [];

    /// <param name="name">The name of the copy.</param>
    public static SceneObject Instantiate(SceneObject template, bool isTransparent, string name) =>
        (isTransparent ? s_transparent : s_opaque).GetOrAdd(template, Assemble, isTransparent).Copy(name);

    private static SceneObject Assemble(SceneObject template, bool isTransparent)
    {
        // These two steps change the template itself, so they come before the copy is taken from
        // it.
        template.AddCurvatureRadius(MaxRadius);
        SeamChannels.AddTo(template);

        SceneObject part = template.Copy();
        foreach (SceneObject node in PartNodes.CommonNodes(part))
        {
            // Must come before the merge, which gathers the renderers that this step puts under
            // the node.
            PopulateCommonParts(node, isTransparent, template.Name);
            if (Gpu.Capabilities.Supports32BitIndices)
            {
                CombineCommonPartsMeshes(node);
            }
            else
            {
                TOVOLogger.LogWarning("The device's GPU doesn't support 32-bit index buffers");
            }
        }

        return part;
    }

    private static void PopulateCommonParts(SceneObject node, bool isTransparent, string partName)
    {
        // The list is fixed before the loop hangs copies under the same node; a live walk could
        // take those for placeholders.
        var placeholders = node.Descendants(includeInactive: false).Where(item => item != node).ToList();
        foreach (SceneObject? placeholder in placeholders)
        {
            // Cuts the name at its last underscore: "knob_a_12" gives "knob_a", and a name without
            // one is used whole.
            string name = placeholder.Name.LastIndexOf('_') is >= 0 and int end ? placeholder.Name[..end] : placeholder.Name;
            string path = AssetCache.COMMON_PARTS_PATH + name + (isTransparent ? TransparentSuffix : "");
            if (AssetCache.GetLazyLoadResourceEntity<SceneObject>(path) is not { } common)
            {
                TOVOLogger.LogWarning("Can't find common part '{0}' for part '{1}'", name, partName);
                // The placeholder is still destroyed below, so the part shows a gap there.
                continue;
            }

            common.AddCurvatureRadius(MaxRadius);
            SceneObject copy = common.Copy();
            (copy.Position, copy.Rotation) = (placeholder.Position, placeholder.Rotation);
            copy.SetParent(node);
        }

        // Waits until all have been read, as one placeholder may lie under another, and runs
        // before the merge, which would take in their meshes.
        placeholders.ForEach(placeholder => placeholder.DestroyNow());
    }

    private static void CombineCommonPartsMeshes(SceneObject node)
    {
        List<MeshRenderer> sources = node.GetAllInChildren<MeshRenderer>().FindAll(source => source.Owner != node && source.SharedMesh is not null);
        // A node whose matrix has no inverse, such as one scaled to zero, keeps its parts as
        // separate objects.
        if (sources.Count == 0 || !Matrix4x4.Invert(node.WorldMatrix, out Matrix4x4 toNode))
        {
            return;
        }

        // Each matrix leads from the source through the world into the node's space: with a source
        // at x = 5 and an unturned, unscaled node at x = 3, its origin lands at x = 2.
        var mesh = Mesh.Combine([.. sources.Select(source => (source.SharedMesh!, source.Owner.WorldMatrix * toNode))]);
        var combined = new MeshRenderer(mesh, sources[0].SharedMaterial);
        // One source without a detailed mesh rules it out for all, since that source would be
        // missing from the merged one.
        if (sources.TrueForAll(source => source.DetailedMesh is not null))
        {
            combined.DetailedMesh = Mesh.Combine([.. sources.Select(source => (source.DetailedMesh!, source.Owner.WorldMatrix * toNode))]);
            combined.DetailFromPixels = sources.Min(source => source.DetailFromPixels);
        }

        node.Add(combined);
        sources.ForEach(source => source.Owner.DestroyNow());
    }
}
