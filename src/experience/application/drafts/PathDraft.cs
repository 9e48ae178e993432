using Tovo.Vaxel;

namespace MEVRA;

/// <summary>Loads everything that one path needs to be drawn: first its sticker sheets, then its bricks.</summary>
public sealed class PathDraft(AssetProvider provider, SubBuild pathBi, string skuId, string vxId, string modelRevision)
    : BricksDraft(provider, pathBi, MevraApplication.InterruptProgressOnFail)
{
    /// <summary>Enough to fill a bag on screen; no more bricks are loaded for the bags' sake.</summary>
    private const int BagBrickLimit = 100;

    private readonly List<Brick> _pathBricks = [.. pathBi.GetBricks(), .. pathBi.Parent?.GetBricksFromMultibuilds() ?? []];
    private readonly Dictionary<int, StickerSheetAsset> _stickerSheets = [];

    public string SKUID => skuId;

    public string VXID => vxId;

    protected override IReadOnlyList<Brick> Bricks => _pathBricks;

    /// <summary>Adds the bricks that other paths take from this path's bags, so that a bag shows all it holds.</summary>
    public void AddBagBricks(IReadOnlyDictionary<Brick, Bag?> bags)
    {
        var known = _pathBricks.ToHashSet();
        var smallBags = _pathBricks.Select(brick => bags.GetValueOrDefault(brick)).OfType<Bag>()
            .GroupBy(bag => bag.Number)
            .Where(bag => bag.Count() < BagBrickLimit)
            .Select(bag => bag.Key)
            .ToList();
        foreach (uint number in smallBags)
        {
            foreach ((Brick brick, Bag? _) in bags.Where(entry => entry.Value?.Number == number && known.Add(entry.Key)))
            {
                _pathBricks.Add(brick);
                if (_pathBricks.Count >= BagBrickLimit)
                {
                    break;
                }
            }
        }
    }

    public override void PopulateBaseEntities()
    {
        IEnumerable<Identifier> sheets = _pathBricks.Where(brick => brick.IsStickerBrick()).Select(brick => brick.GetStickerSheet());
        foreach (Identifier sheet in sheets.DistinctBy(sheet => sheet.Id))
        {
            (string, string) description = ("{0}_{1}_{2}".FormatInvariant(skuId, vxId, sheet.Id), $"{modelRevision}_{sheet.Revision}");
            _stickerSheets[sheet.Id] = (StickerSheetAsset)AssetCache.GetAddBundleAssets<StickerSheetAsset>(assetProvider, description)[0];
        }

        baseEntities = [.. _stickerSheets.Values];
    }

    protected override BrickDraft CreateDraft(Brick brick) =>
        brick.IsStickerBrick() ? new StickerDraft(assetProvider, _stickerSheets[brick.GetStickerSheet().Id], brick) : base.CreateDraft(brick);
}
