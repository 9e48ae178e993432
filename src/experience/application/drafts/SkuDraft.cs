/*
 * Reads a product's recipe into a list of models and requests the files that each model needs. The
 * recipe is the base entity; once it has loaded, ReadRecipe fills Submodels, and
 * PopulateDataEntities walks that list to request files. Each requested asset is also stored on
 * its model or path, where later code can find it. The order matters, because Submodels is empty
 * until the recipe has been read.
 */
using System.Xml;

namespace MEVRA;

/// <summary>Loads a product's recipe, then the instruction files and covers that it names.</summary>
public sealed class SkuDraft(MevraAssetProvider provider, string skuId, bool loadVaxels) : CompoundEntity(provider, interruptOnFail: false)
{
    private readonly bool _loadSubmodelCovers = MevraApplication.Require().MevraAppConfig.LoadSubmodelCover;
    private readonly bool _loadPathCovers = MevraApplication.Require().MevraAppConfig.LoadPathCover;

    public string SkuId => skuId;

    public List<Submodel> Submodels { get; private set; } = [];

    private MevraAssetProvider Provider => (MevraAssetProvider)assetProvider;

    /// <summary>
    /// Counts the files only, so the loading of the recipe itself adds nothing here.
    /// </summary>
    public override float Progress() => RequestOperator.GetNormalizedEntityProgress(dataEntities);

    public override void PopulateBaseEntities() => baseEntities = [Provider.SkuRecipeAsset(skuId)];

    public override void ReadRecipe()
    {
        // An absent asset or text is passed on as empty text instead of causing a null reference.
        XmlDocument recipe = ((baseEntities?[0] as XmlAsset)?.XmlText ?? "").GetXmlDocument();
        XmlElement models = recipe["sku"]?["models"] ?? throw new XmlException("The recipe has no list of models.");
        // Takes child elements whatever their tag, and skips comments and text; a model's Index is
        // its place among those elements, from 0.
        Submodels = [.. models.ChildNodes.OfType<XmlElement>().Select(ReadModel)];
    }

    /// <summary>
    /// Enumerating RequestFiles is what sets the assets on the models. OfType drops the nulls that
    /// its casts can yield, and Distinct keeps an asset that several models share from being listed
    /// twice.
    /// </summary>
    public override void PopulateDataEntities() => dataEntities = [.. Submodels.SelectMany(RequestFiles).OfType<Entity>().Distinct()];

    private static Submodel ReadModel(XmlElement model, int index) => new()
    {
        Name = Required(model, "name"),
        VaxelURL = Required(model, "biUrl"),
        VXID = Required(model, "vxId").ToUpperInvariant(),
        CoverURL = Optional(model, "imageUrl"),
        LastModifiedDate = Optional(model, "lastModifiedDate") ?? Submodel.Missing,
        Revision = Optional(model, "revision") ?? Submodel.Missing,
        Index = index,
        Paths = [.. model.ChildNodes.OfType<XmlElement>().Select(ReadPath)],
    };

    private static Submodel.Path ReadPath(XmlElement path) => new() { PathName = Required(path, "name"), CoverURL = Required(path, "imageUrl") };

    /// <summary>
    /// Gives null for an absent attribute but "" for an empty one, so Required rejects only the
    /// absent.
    /// </summary>
    private static string? Optional(XmlElement element, string attribute) => element.GetAttributeNode(attribute)?.Value;

    private static string Required(XmlElement element, string attribute) =>
        Optional(element, attribute) ?? throw new XmlException($"The recipe's \"{element.Name}\" has no \"{attribute}\".");

    private IEnumerable<Entity?> RequestFiles(Submodel model)
    {
        // Streaming content is found by name, everything else by the recipe's addresses.
        bool byName = Provider.RecipesMethod == LoadMethod.STREAMING_ASSETS;
        // By name, product 88101 with model "Rover" and path "Base" gives "88101_Rover.vaxel",
        // "88101_Rover.png" and "88101_Rover_Base.png".
        string stem = $"{skuId}_{model.Name}";
        if (loadVaxels)
        {
            yield return model.VaxelAsset = Provider.SubmodelAsset(byName ? $"{stem}.vaxel" : model.VaxelURL, skuId) as XmlAsset;
        }

        if (_loadSubmodelCovers && !string.IsNullOrEmpty(model.CoverURL))
        {
            yield return model.CoverAsset = Provider.SkuTextureAsset(byName ? $"{stem}.png" : model.CoverURL, skuId) as TextureAsset;
        }

        foreach (Submodel.Path path in _loadPathCovers ? model.Paths : [])
        {
            string cover = byName ? $"{stem}_{path.PathName}.png" : path.CoverURL;
            yield return path.CoverAsset = Provider.PathTextureAsset(cover, skuId) as TextureAsset;
        }
    }
}
