using System.Globalization;
using Tovo.Vaxel;

namespace Base;

/// <summary>Loads what one brick is drawn from: the geometry of each part, and its prints.</summary>
public class BrickDraft : CompoundEntity
{
    public BrickDraft(AssetProvider provider, Brick brick)
        : base(provider, interruptOnFail: true) => Brick = brick;

    /// <summary>A draft whose resources are loaded already.</summary>
    public BrickDraft(AssetProvider provider, Brick brick, Entity[] resourceEntities)
        : this(provider, brick)
    {
        dataEntities = resourceEntities;
        EntityStatus = EntityStatus.Complete;
    }

    public Brick Brick { get; set; }

    public override float Progress() => RequestOperator.GetNormalizedEntityProgress(dataEntities);

    public override void PopulateBaseEntities() => baseEntities = [];

    public override void ReadRecipe()
    {
    }

    public override void PopulateDataEntities()
    {
        // The model shows a part's variant, the parts list its plain design.
        IEnumerable<Identifier> shapes = Brick.Parts.SelectMany(part => part.Variant is { } variant ? [variant, part.Design] : new[] { part.Design });
        List<Asset> assets = AssetCache.GetAddBundleAssets<BrickGeometryAsset>(assetProvider, shapes.Select(Describe));
        if (Brick.DecorationBrief.Id != 0)
        {
            assets.AddRange(AssetCache.GetAddBundleAssets<CompoundDecorationAsset>(assetProvider, Describe(Brick.DecorationBrief)));
        }

        dataEntities = [.. assets.Distinct()];
    }

    internal static string AssetId(Identifier identifier) => identifier.Id.ToString(CultureInfo.InvariantCulture);

    private static (string Id, string Revision) Describe(Identifier identifier) => (AssetId(identifier), identifier.Revision ?? "");
}
