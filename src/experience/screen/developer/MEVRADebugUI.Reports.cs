/*
 * Writes log lines about the loaded content, working from _stepBricks and the asset cache.
 * PlayerSetupFinishedCallback asks for the normal maps and sticker sheets once a path is ready, so
 * _stepBricks must be filled before that. OnPostStep asks for a report on a single step, and only
 * when bundles come from the web. Cached and HashOf turn an identifier into an asset and then into
 * its bundle hash.
 */
using Tovo.Vaxel;
using static System.FormattableString;

namespace MEVRA;

// What the loaded bricks were made from, for checking a product's content.
public sealed partial class MEVRADebugUI
{
    /// <summary>Also lists the designs without a normal map in the console.</summary>
    public bool LogAllMissingBricksInConsole { get; init; }

    /// <summary>
    /// The key joins id and revision, so id 3001 at revision 2 is looked up as "3001_2".
    /// </summary>
    private static T? Cached<T>(Identifier id)
        where T : BundleAsset => AssetCache.GetAsset<T>(Invariant($"{id.Id}_{id.Revision}"));

    /// <summary>
    /// The hash is padded to 32 hexadecimal digits. With no asset, application or manifest the text
    /// is empty, and the report lines are still written.
    /// </summary>
    private static string HashOf(BundleAsset? asset) => asset is null ? "" : Invariant($"{App?.Manifest?.GetBundleEntry(asset).Hash:x32}");

    private void ReportNormalMaps()
    {
        // Inactive renderers count too, as bricks of later steps may be hidden. The id is the
        // parent's name up to its first hyphen, so "3001-7" gives "3001", and the first shell
        // found speaks for its whole design.
        var designs = _stepBricks
            .SelectMany(brick => brick.Owner.GetAllInChildren<Renderer>(includeInactive: true))
            .Where(renderer => renderer.Owner.Name == "Shell")
            .Select(shell => (Id: shell.Owner.Parent!.Name.Split('-')[0], NormalMap: shell.SharedMaterial?.GetTexture("_BumpMap")))
            .DistinctBy(design => design.Id)
            .ToList();
        foreach ((string id, TextureBase? map) in designs)
        {
            string size = map is null ? " Missing" : Invariant($"{map.Width} x {map.Height}");
            Log($"DesignID -> {id} | NM -> {size}", map is null ? LogLevel.Error : LogLevel.Debug);
        }

        if (LogAllMissingBricksInConsole)
        {
            DebugLog.Info(string.Concat(designs.Where(design => design.NormalMap is null).Select(design => design.Id + "\n")));
        }
    }

    private void ReportStickerSheets(PathDraft path)
    {
        foreach (Identifier sheet in _stepBricks.Select(brick => brick.Brick).Where(BrickExtensions.IsStickerBrick)
            .Select(BrickExtensions.GetStickerSheet).Distinct())
        {
            // Sticker sheets are keyed by product as well as by id and revision, so Cached cannot
            // find them.
            string key = Invariant($"{path.SKUID}_{path.VXID}_{sheet.Id}_{sheet.Revision}");
            if (AssetCache.GetAsset<StickerSheetAsset>(key) is { } asset)
            {
                TOVOLogger.LogInfo("Sticker Sheet :'{0}' Revision : '{1}'  Hash : '{2}' ", key, asset.Args.Revision, HashOf(asset));
            }
            else
            {
                TOVOLogger.LogWarning("Could not locate sticker sheet in the asset cache for debug purposes. This should not happen");
            }
        }
    }

    private void ReportStep(StepInfo step)
    {
        Log(Invariant($"Now printing bricks in step : {step.index}"), LogLevel.Info);
        List<Brick> bricks = step.step.Must().GetBricksFromInBricks();
        // Parts are not made distinct here, so a design used by several parts is logged for each
        // of them.
        foreach (Part part in bricks.Where(brick => !brick.IsStickerBrick()).SelectMany(brick => brick.Parts))
        {
            TOVOLogger.LogInfo("VME Design : '{0}'  Hash : '{1}' ", part.Design, HashOf(Cached<BrickGeometryAsset>(part.Design)));
        }

        // Id 0 is left out. Distinctness goes by id alone, so of two revisions of a brief in one
        // step only the first is reported.
        foreach (Identifier brief in bricks.Select(brick => brick.DecorationBrief).Where(id => id.Id != 0).DistinctBy(id => id.Id))
        {
            CompoundDecorationAsset? asset = Cached<CompoundDecorationAsset>(brief);
            TOVOLogger.LogInfo("DecorationBriefId: '{0}' Revision '{1}' Hash : '{2}' ", asset?.Args.ID, asset?.Args.Revision, HashOf(asset));
        }

        foreach (Part part in bricks.Where(BrickExtensions.IsVariantBrick).SelectMany(brick => brick.Parts).Distinct())
        {
            if (part.Variant is { } variant)
            {
                TOVOLogger.LogInfo("Variant  : '{0}'  Hash : '{1}' ", variant, HashOf(Cached<BrickGeometryAsset>(variant)));
            }
        }
    }
}
