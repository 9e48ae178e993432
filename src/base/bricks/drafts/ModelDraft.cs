using Tovo.Vaxel;

namespace Base;

/// <summary>Loads a model document and then every brick in it. Bricks that need the same assets share a draft.</summary>
public sealed class ModelDraft : CompoundEntity
{
    private readonly LoadMethod _loadMethod;
    private readonly string _vaxelUrl = "";
    private readonly string? _skuId;
    private readonly string? _vxId;

    /// <param name="skuId">With <paramref name="vxId"/> it names the sticker sheets; without both, stickers are left out.</param>
    public ModelDraft(AssetProvider provider, LoadMethod loadMethod, string vaxelUrl, string? skuId, string? vxId)
        : base(provider, interruptOnFail: true) => (_loadMethod, _vaxelUrl, _skuId, _vxId) = (loadMethod, vaxelUrl, skuId, vxId);

    /// <summary>Reads the document at once, so an unreadable one raises an error here.</summary>
    public ModelDraft(AssetProvider provider, string? vaxelText)
        : base(provider, interruptOnFail: true)
    {
        baseEntities = [new XmlAsset(new AssetArgs(), vaxelText)];
        ReadRecipe();
        PopulateDataEntities();
        EntityStatus = EntityStatus.Partial;
    }

    public ModelDraft(AssetProvider provider, Model model)
        : base(provider, interruptOnFail: true)
    {
        QuarnModel = model;
        PopulateDataEntities();
        EntityStatus = EntityStatus.Partial;
    }

    public Model? QuarnModel { get; private set; }

    public OrderedDictionary<Brick, BrickDraft> BricksMap { get; } = [];

    /// <summary>Filled by <see cref="CacheFailedAssets"/>.</summary>
    public List<Asset> FailedAssets { get; } = [];

    public override float Progress() => RequestOperator.GetNormalizedEntityProgress(dataEntities);

    public override void PopulateBaseEntities() =>
        baseEntities = [((ModelGeneratorAssetProvider)assetProvider).VaxelAsset(_vaxelUrl, _loadMethod)];

    public override void ReadRecipe()
    {
        using MemoryStream stream = Utils.GenerateStreamFromString(((XmlAsset)baseEntities![0]!).XmlText ?? "");
        try
        {
            QuarnModel = ModelFactory.Create(stream);
        }
        catch (VersionException)
        {
            TOVOLogger.LogWarning("VAXEL version is not supported!");
        }
        catch (FormatException error)
        {
            TOVOLogger.LogError<Exception>(error.ToString());
        }
    }

    /// <summary>Without a model the data entities stay absent, which the scheduler reports as a failure.</summary>
    public override void PopulateDataEntities()
    {
        if (QuarnModel is null)
        {
            return;
        }

        foreach (Brick brick in QuarnModel.Bricks)
        {
            string tag = brick.ResourceTag();
            if (!BrickStore.GetBrickDraft(tag, out BrickDraft? draft) && (draft = CreateDraft(brick)) is not null)
            {
                BrickStore.AddBrickDraft(tag, draft);
            }

            if (draft is not null)
            {
                BricksMap[brick] = draft;
            }
        }

        BrickStore.ClearStore();
        dataEntities = [.. BricksMap.Values.Distinct()];
    }

    public void SetBrickDraftsState(EntityStatus targetStatus)
    {
        foreach (Entity? draft in dataEntities ?? [])
        {
            draft?.EntityStatus = targetStatus;
        }
    }

    /// <summary>Adds the document if that failed, and otherwise the failed assets of the bricks.</summary>
    public void CacheFailedAssets()
    {
        if (baseEntities is [Asset { IsFailed: true } document, ..])
        {
            FailedAssets.Add(document);
            return;
        }

        IEnumerable<Entity?> assets = (dataEntities ?? []).OfType<CompoundEntity>().SelectMany(draft => draft.GetDataEntities() ?? []);
        FailedAssets.AddRange(assets.OfType<Asset>().Where(asset => asset.IsFailed));
    }

    private BrickDraft? CreateDraft(Brick brick)
    {
        if (!brick.IsStickerBrick())
        {
            return new BrickDraft(assetProvider, brick);
        }

        Identifier sheet = brick.GetStickerSheet();
        return string.IsNullOrEmpty(_skuId) || string.IsNullOrEmpty(_vxId)
            ? null
            : new StickerDraft(assetProvider, ($"{_skuId}_{_vxId}_{BrickDraft.AssetId(sheet)}", sheet.Revision ?? ""), brick);
    }
}
