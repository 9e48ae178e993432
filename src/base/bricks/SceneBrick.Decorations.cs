using Tovo.Vaxel;

namespace Base;

public partial class SceneBrick
{
    private const string FoilFront = "_Front_";
    private const string FoilBack = "_Back_";

    /// <returns>False, after a message to the host, when a print cannot be applied.</returns>
    public bool SetDecorations(SceneObject part, IReadOnlyList<DecorationDescription>? decorationDescriptions)
    {
        SceneObject? surfaces = part.Find(PartNodes.DecorationSurfaces);
        IReadOnlyList<SceneObject> blanks = surfaces?.Children ?? [];
        for (int i = 0; i < blanks.Count; i++)
        {
            blanks[i].Get<Renderer>()?.SharedMaterial = Factory.ConstructDecorationMaterial(null, isSticker: false);
            blanks[i].SetActive(false);
        }

        if (decorationDescriptions is null || Brick.DecorationBrief.Id == 0)
        {
            return true;
        }

        string briefId = BrickDraft.AssetId(Brick.DecorationBrief);
        var decoBrief = Draft.GetBundleAssetWithID(briefId) as CompoundDecorationAsset;
        foreach ((string? imageId, string? surfaceName) in decorationDescriptions)
        {
            if (decoBrief?.GetAtomicDecoration(imageId) is not { } texture)
            {
                return Refuse($"Cannot find decoration '{imageId}' in an asse bundle with a decoration brief ID '{briefId}'");
            }

            if (IsPaint(surfaceName))
            {
                // Paint covers the whole part, and so ends the list.
                Paint(part, texture);
                return part.Find(PartNodes.Shell) is not null || Refuse($"Couldn't find the 'Shell' node on a brick with ID '{part.Name}'");
            }

            if (surfaces is null)
            {
                return Refuse($"Decoration Description found witb surface '{surfaceName}' on a brick with ID '{part.Name}' "
                    + "but could neither apply it as a paint map nor could apply in on a decoration surface");
            }

            if (Print(part, surfaceName, texture) is not { } printed)
            {
                return Refuse($"Cannot find decoration surface '{surfaceName}' on a brick with ID '{part.Name}'");
            }

            printed.SetActive(true);
        }

        return true;
    }

    /// <summary>Applies one print if it can, without messages and without showing a hidden surface.</summary>
    public void SetDecorationsFromAsset(SceneObject part, (string SurfaceName, string ImageId) decoration, CompoundDecorationAsset decoBrief)
    {
        if (decoBrief.GetAtomicDecoration(decoration.ImageId) is not { } texture)
        {
            return;
        }

        if (IsPaint(decoration.SurfaceName))
        {
            Paint(part, texture);
        }
        else
        {
            Print(part, decoration.SurfaceName, texture);
        }
    }

    public void SetupSticker(SceneObject part, DecorationDescription decoration)
    {
        if (part.Find(PartNodes.Shell)?.Get<Renderer>() is not { } shell)
        {
            TOVOLogger.LogWarning("Can't find Shell transform on sticker '{0}'", part.Name);
            return;
        }

        var image = Draft.GetBundleAssetWithID(decoration.ImageId) as DecorationAsset;
        shell.SharedMaterial = Factory.ConstructDecorationMaterial(image?.Decoration, isSticker: true);
    }

    /// <summary>A foil is a shell of one colour beside a pair of printed surfaces named "X_Front_n" and "X_Back_n".</summary>
    /// <returns>The foil's three renderers, not yet on any object; null for any other part.</returns>
    private static FoilBrickHelper? TestForFoilBrick(Part part, SceneObject partObject)
    {
        if (part is not { Surfaces.Count: 1, Decorations.Count: 2 }
            || partObject.Children is not [var first, var second]
            || partObject.Find(PartNodes.Shell)?.Get<MeshRenderer>() is not { } shell
            || (first == shell.Owner ? second : first).Children is not [var a, var b])
        {
            return null;
        }

        (SceneObject? front, SceneObject? back) = a.Name.Contains(FoilBack, StringComparison.Ordinal) ? (b, a) : (a, b);
        int prefixLength = a.Name.IndexOf(a == back ? FoilBack : FoilFront, StringComparison.Ordinal);
        return prefixLength >= 0
            && front.Name.StartsWith(a.Name[..prefixLength] + FoilFront, StringComparison.Ordinal)
            && back.Name.StartsWith(a.Name[..prefixLength] + FoilBack, StringComparison.Ordinal)
            && (front.Get<MeshRenderer>(), back.Get<MeshRenderer>()) is ({ } frontRenderer, { } backRenderer)
                ? new FoilBrickHelper { Shell = shell, Front = frontRenderer, Back = backRenderer }
                : null;
    }

    /// <summary>A foil is too thin for a shell: its front print draws the film's colour instead.</summary>
    private static void ApplyFoilBrickFix(SceneObject partObject, FoilBrickHelper foil)
    {
        Colour shellColour = foil.Shell.SharedMaterial?.Colour ?? Colour.White;
        foil.Shell.Enabled = false;
        foil.Back.Material.ApplyFoilBrickFix(makeTransparent: false, shellColour);
        foil.Front.Material.ApplyFoilBrickFix(makeTransparent: true, shellColour);
        partObject.Add(foil);

        // Looks are shared by name, so the front must not be mistaken for a plain print or for a foil of another colour.
        foil.Front.Material.Name += $"_on_{foil.Shell.SharedMaterial?.Name}";
    }

    private static bool IsPaint(string surfaceName) => surfaceName.Contains("paint", StringComparison.OrdinalIgnoreCase);

    private static void Paint(SceneObject part, Texture texture)
    {
        foreach (SceneObject node in PartNodes.PlasticNodes(part))
        {
            if (node.Get<Renderer>() is { SharedMaterial: { } plastic } renderer)
            {
                renderer.SharedMaterial = Factory.ConstructPaintMaterial(plastic.CleanName(), texture);
            }
        }
    }

    /// <returns>The surface, or null when the part has none of that name.</returns>
    private static SceneObject? Print(SceneObject part, string surfaceName, Texture texture)
    {
        Renderer? renderer = part.Find(PartNodes.DecorationSurface(surfaceName))?.Get<Renderer>();
        renderer?.SharedMaterial = Factory.ConstructDecorationMaterial(texture, isSticker: false);
        return renderer?.Owner;
    }

    private static bool Refuse(string message)
    {
        TOVOLogger.LogPopupAndWarningMessage(message);
        return false;
    }
}
