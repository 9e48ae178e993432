using Tovo.Vaxel;

namespace Base;

/// <summary>Loads a sticker's sheet, and takes from it the flat sticker, the sticker as it sits on the model, and its image.</summary>
public sealed class StickerDraft : BrickDraft
{
    private readonly (string Id, string Revision) _stickerSheetId;
    private StickerSheetAsset? _stickerSheet;

    public StickerDraft(AssetProvider provider, StickerSheetAsset stickerSheet, Brick brick)
        : base(provider, brick) => _stickerSheet = stickerSheet;

    public StickerDraft(AssetProvider provider, (string Id, string Revision) stickerSheetId, Brick brick)
        : base(provider, brick) => _stickerSheetId = stickerSheetId;

    /// <summary>The number printed beside the sticker on its sheet; empty when the image id holds none.</summary>
    public string StickerNumber { get; private set; } = "";

    public override float Progress() => baseEntities is [{ } sheet, ..] ? sheet.Progress() : 1;

    private StickerSheetAsset Sheet =>
        _stickerSheet ??= (StickerSheetAsset)AssetCache.GetAddBundleAssets<StickerSheetAsset>(assetProvider, _stickerSheetId)[0];

    public string GetStickerSheetId() => Sheet.Args.ID ?? "";

    /// <param name="angle">Degrees; left alone unless the sheet's table lists the sticker.</param>
    /// <returns>Whether the sheet has a rotation table at all.</returns>
    public bool GetLocalRotation(string sheetId, string stickerNr, ref float angle)
    {
        if (Sheet.StickerRotations.TryGetValue(sheetId, out Dictionary<string, int>? rotations) && rotations.TryGetValue(stickerNr, out int degrees))
        {
            angle = degrees;
        }

        return Sheet.StickerRotations.Count > 0;
    }

    public override void PopulateBaseEntities() => baseEntities = [Sheet];

    public override void ReadRecipe() =>
        StickerNumber = Brick.GetStickerDecorationDescription().ImageId.Split('_') is [_, var number, ..] ? number : "";

    public override void PopulateDataEntities() => dataEntities =
    [
        new BrickGeometryAsset(Take("Diecut", AssetId(Brick.Parts[0].Design), Sheet.GetStickerGeometry)),
        new BrickGeometryAsset(Take("Deformed sticker", Brick.PersistentId, Sheet.GetStickerGeometry)),
        new DecorationAsset(Take("Sticker Deco", Brick.GetStickerDecorationDescription().ImageId, Sheet.GetStickerDeco)),
    ];

    private T? Take<T>(string kind, string? name, Func<string?, T?> find)
    {
        T? found = find(name);
        if (found is null)
        {
            TOVOLogger.LogPopupAndWarningMessage(
                $"{kind} '{name}' of sticker ID '{StickerNumber}' missing in sticker sheet '{GetStickerSheetId()}'");
        }

        return found;
    }
}
