/*
 * Chooses and assigns the plastic materials of a part. SetMaterials goes through the part's
 * surfaces by index: surface 0 is the shell, whose colour and finish also go to the knobs, tubes
 * and pins, and the others are the colour change surfaces. Materials come from the shared factory,
 * by colour, finish, tag and normal map. Renderers are then filed through HandleTransparentBrick,
 * which sets the layer and fills TransparentRendererList, so a material has to be assigned before
 * its renderer is filed.
 */
using System.Globalization;
using Tovo.Vaxel;

namespace Base;

public partial class SceneBrick
{
    /// <summary>A colour is transparent below this alpha.</summary>
    private const float OpaqueAlpha = 0.99f;

    /// <summary>
    /// Stands in for a surface that the geometry has but the brick doesn't describe.
    /// </summary>
    private static readonly SurfaceDescription s_defaultSurface = new(1, SurfaceDescription.Shader.ShinyPlastic);

    private static MaterialFactory Factory => MaterialFactory.Instance;

    /// <summary>
    /// One transparent surface makes the whole part count as transparent, and a part without
    /// surfaces is opaque. It asks the colours' own materials, because CreatePart needs the answer
    /// before there is a part object to look at.
    /// </summary>
    public bool IsPartTransparent(Part part) =>
        part.Surfaces.Exists(surface => Factory.GetMaterialResource(ColourId(surface)).Colour.A < OpaqueAlpha);

    public void SetMaterials(SceneObject part, IReadOnlyList<SurfaceDescription>? surfaceDescriptions, bool isFoilBrick)
    {
        if (surfaceDescriptions is null)
        {
            TOVOLogger.LogWarning("No materials found on brick '{0}'", part.Name);
            return;
        }

        Texture? normalMap = (Draft.GetBundleAssetWithID(part.Name) as BrickGeometryAsset)?.ShellNormalMap;
        // The shell counts as one slot: two colour change surfaces give 3 slots, with indices 0 to
        // 2.
        int slots = part.Find(PartNodes.ColourChangeSurfaces) is { } others ? others.Children.Count + 1 : 0;
        // Runs to the longer of the two counts. With 3 slots and 1 description, surfaces 1 and 2
        // get the default; with 1 slot and 3 descriptions, 1 and 2 find no renderer and are passed
        // over.
        for (int i = 0; i < Math.Max(slots, surfaceDescriptions.Count); i++)
        {
            SurfaceDescription surface = i < surfaceDescriptions.Count ? surfaceDescriptions[i] : s_defaultSurface;
            if (i == 0)
            {
                SetShellMaterial(part, surface, normalMap, isFoilBrick);
            }
            else if (part.Find(PartNodes.ColourChangeSurface(i))?.Get<Renderer>() is { } renderer)
            {
                renderer.SharedMaterial = Plastic(surface, part.Name + Constants.MP_SURFACE + i, normalMap);
                // Opaque surfaces need no filing here, as CreatePart has put every renderer on the
                // opaque layer beforehand.
                if (renderer.SharedMaterial.Colour.A < OpaqueAlpha)
                {
                    HandleTransparentBrick(renderer);
                }
            }
        }
    }

    /// <summary>Files a renderer as transparent or opaque, by its material's place in the drawing order.</summary>
    public void HandleTransparentBrick(Renderer renderer)
    {
        // A renderer without a material compares as false, and so counts as opaque.
        bool isTransparent = renderer.SharedMaterial?.Queue >= RenderQueue.Transparent;
        // The same renderer can be filed again when its material changes, and must not be listed
        // twice.
        if (isTransparent && !TransparentRendererList.Contains(renderer))
        {
            TransparentRendererList.Add(renderer);
        }

        renderer.Owner.Layer = isTransparent ? RenderingLayers.TRANSPARENT_LAYER : RenderingLayers.OPAQUE_LAYER;
    }

    public void ApplyCommonPartsMaterial(
        SceneObject commonParent, string materialId, SurfaceDescription.Shader shader, string tag, Texture? commonNormals)
    {
        Material material = Factory.ConstructPlasticMaterial(materialId, shader, tag, commonNormals);
        material.SetFloat(Constants.SHADER_SPEC_SELECTOR, 1);
        material.SetFloat(Constants.SHADER_BUMP_FACTOR, 1);

        // The node draws them all as one mesh where the device allows it, and holds them one by one where not.
        ApplyToBranch(commonParent, material);
    }

    /// <summary>Gives every renderer of the branch, inactive ones included, the material, depth first.</summary>
    private void ApplyToBranch(SceneObject item, Material material)
    {
        IReadOnlyList<Component> components = item.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Renderer renderer)
            {
                renderer.SharedMaterial = material;
                HandleTransparentBrick(renderer);
            }
        }

        IReadOnlyList<SceneObject> children = item.Children;
        for (int i = 0; i < children.Count; i++)
        {
            ApplyToBranch(children[i], material);
        }
    }

    private static string ColourId(SurfaceDescription surface) => Factory.ColourId(surface.ColorId);

    /// <summary>Some colours are metal whatever the document says.</summary>
    private static SurfaceDescription.Shader Finish(SurfaceDescription surface) => surface.ColorId switch
    {
        297 or 315 or 316 or 346 => SurfaceDescription.Shader.WarmMetal,
        335 or 336 => SurfaceDescription.Shader.InkMetal,
        _ => surface.ShaderId,
    };

    private static Material Plastic(SurfaceDescription surface, string tag, Texture? normalMap) =>
        Factory.ConstructPlasticMaterial(ColourId(surface), Finish(surface), tag, normalMap);

    private void SetShellMaterial(SceneObject part, SurfaceDescription surface, Texture? normalMap, bool isFoilBrick)
    {
        // Returning here, or below for want of a renderer, also leaves the knobs, tubes and pins
        // without their material, as they are handled at the end of this method.
        if (part.Find(PartNodes.Shell) is not { } shell)
        {
            TOVOLogger.LogWarning("Can't find Shell transform on part '{0}'", part.Name);
            return;
        }

        if (shell.Get<Renderer>() is not { } renderer)
        {
            TOVOLogger.LogWarning("Can't find a renderer component in Shell for ID '{0}'", part.Name);
            return;
        }

        // A renderer that has no materials yet still gets one.
        int slots = Math.Max(1, renderer.SharedMaterials.Count);
        if (slots > 1)
        {
            TOVOLogger.LogInfo("Part '{0}' has more than 1 submesh", part.Name);
        }

        string colourId = ColourId(surface);
        // The tag names only materials with a normal map.
        string shellTag = normalMap is null ? Constants.MP_SHELL : part.Name + Constants.MP_SHELL;
        Material plastic = Factory.ConstructPlasticMaterial(colourId, Finish(surface), shellTag, normalMap);
        if (slots == 1)
        {
            // The renderer's list is its own, as every copied renderer's is.
            renderer.SharedMaterial = plastic;
        }
        else
        {
            // Each submesh takes its own entry in the list, so the one plastic is repeated for all
            // of them.
            renderer.SharedMaterials = [.. Enumerable.Repeat(plastic, slots)];
        }

        // A foil's shell is switched off later by ApplyFoilBrickFix, and Dress files the front
        // print in its place; listing the shell here would leave a hidden renderer among the
        // transparent ones.
        if (!isFoilBrick)
        {
            HandleTransparentBrick(renderer);
        }

        // Only direct children are compared by name; ApplyToBranch then reaches whatever lies
        // below them.
        IReadOnlyList<SceneObject> nodes = part.Children;
        for (int i = 0; i < nodes.Count; i++)
        {
            SceneObject node = nodes[i];
            if (!Constants.COMMON_PARTS_NAMES.Contains(node.Name))
            {
                continue;
            }

            (string tag, string mapPath) = node.Name == PartNodes.Knobs
                ? (Constants.MP_KNOBS, AssetCache.NORMAL_MAPS_PATH + CommonParts.KnobNormalMap)
                : (Constants.MP_TUBES_PINS, AssetCache.NORMAL_MAPS_PATH + CommonParts.TubeNormalMap);
            // Any common node other than the knobs takes the tube map. With normal maps ignored,
            // none is loaded and the material is built without one.
            Texture? normals = BrickGeometryAsset.IgnoreNormalMaps ? null : AssetCache.GetLazyLoadResourceEntity<Texture>(mapPath);
            ApplyCommonPartsMaterial(node, colourId, Finish(surface), tag, normals);
        }
    }
}
