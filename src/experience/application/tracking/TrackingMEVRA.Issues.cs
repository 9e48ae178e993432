/*
 * Gathers faults in a product's data and reports them as one event per list. Callers fill the
 * missing or the wrong list through the Store and Record methods. A TrackCustom call then hands
 * its list to Report, which packs the entries into one message, raises the event through Track and
 * empties the list. The Clear methods drop entries without reporting them.
 */
using System.Text;

namespace MEVRA;

public sealed partial class TrackingMEVRA : ITracking
{
    /// <summary>Characters of a packed list of issues.</summary>
    public const int DICTIONARY_LIMIT = 240;

    public const string DEBUG_ERROR_TAG = "_errors,";

    /// <summary>
    /// The order decides who gets the limited room: custom texts first, vaxel data last. A kind
    /// without a row here would be counted in the message but not written.
    /// </summary>
    private static readonly (DATA_ISSUES_TYPE Kind, char Tag)[] s_packingOrder =
    [
        (DATA_ISSUES_TYPE.CUSTOM, 'C'),
        (DATA_ISSUES_TYPE.BRICK, 'B'),
        (DATA_ISSUES_TYPE.DECORATION, 'D'),
        (DATA_ISSUES_TYPE.STICKERS, 'S'),
        (DATA_ISSUES_TYPE.VAXEL_DATA, 'V'),
    ];

    private readonly List<Issue> _missing = [];
    private readonly List<Issue> _wrong = [];

    public enum DATA_ISSUES_TYPE
    {
        BRICK,
        DECORATION,
        STICKERS,
        VAXEL_DATA,
        CUSTOM,
    }

    public void StoreMissingError(DATA_ISSUES_TYPE kind, string text) => _missing.Add(new Issue(kind, text));

    public void StoreInconsistencyError(DATA_ISSUES_TYPE kind, string text) => _wrong.Add(new Issue(kind, text));

    public void RecordMissingAssetError(Type type, AssetArgs? args) => Record(_missing, type, args);

    public void RecordWrongAssetError(Type type, AssetArgs? args) => Record(_wrong, type, args);

    public void TrackCustomMissingAsset(string skuId, string modelName, string pathName) =>
        Report("mevra-brickfilemissing", _missing, skuId, modelName, pathName);

    public void TrackCustomWrongAssetData(string skuId, string modelName, string pathName) =>
        Report("mevra-contentfaulty", _wrong, skuId, modelName, pathName);

    public void ClearMissing() => _missing.Clear();

    public void ClearWrong() => _wrong.Clear();

    public void ClearCachedErrors()
    {
        ClearMissing();
        ClearWrong();
    }

    private static void Record(List<Issue> issues, Type type, AssetArgs? args)
    {
        // Null arguments are sorted out first, so the later arms can read the ID. Types are
        // compared exactly, so a subclass does not match. An XmlAsset counts only if it has a
        // query, whose first value is used when the ID is empty.
        Issue? issue = args switch
        {
            null => null,
            _ when type == typeof(BrickGeometryAsset) => new(DATA_ISSUES_TYPE.BRICK, args.ID),
            _ when type == typeof(CompoundDecorationAsset) || type == typeof(DecorationAsset) => new(DATA_ISSUES_TYPE.DECORATION, args.ID),
            _ when type == typeof(StickerSheetAsset) => new(DATA_ISSUES_TYPE.STICKERS, args.ID),
            { Queries.Count: > 0 } when type == typeof(XmlAsset) =>
                new(DATA_ISSUES_TYPE.VAXEL_DATA, args.ID.Length > 0 ? args.ID : args.Queries.GetAt(0).Value ?? ""),
            _ => null,
        };
        if (issue is not null)
        {
            issues.Add(issue);
        }
    }

    private static string PackAssetIssues(List<Issue> issues)
    {
        var text = new StringBuilder();
        foreach ((DATA_ISSUES_TYPE kind, char tag) in s_packingOrder)
        {
            foreach (Issue? issue in issues.Where(issue => issue.Kind == kind))
            {
                // The 2 covers the tag and the comma. The first entry that does not fit ends only
                // its own kind; a shorter one of a later kind may still go in.
                if (text.Length + issue.Text.Length + 2 > DICTIONARY_LIMIT)
                {
                    break;
                }

                text.Append(tag).Append(issue.Text).Append(',');
            }
        }

        // The count covers the whole list, written or not: a brick "3001" and a custom "x" give
        // "2_errors,Cx,B3001". Max covers the case where nothing fitted, as a length of -1 would
        // throw.
        return Text(issues.Count) + DEBUG_ERROR_TAG + text.ToString(0, Math.Max(0, text.Length - 1));
    }

    /// <summary>Custom messages only ever accompany other issues.</summary>
    private void Report(string name, List<Issue> issues, string skuId, string modelName, string pathName)
    {
        if (issues.Exists(issue => issue.Kind != DATA_ISSUES_TYPE.CUSTOM))
        {
            string packed = PackAssetIssues(issues);
            Track(name, ("product_number", skuId), ("model_name", modelName), ("path_name", pathName), ("debug_message", packed));
            // A list of custom texts alone does not get here, so it is kept for a later report.
            issues.Clear();
        }
    }

    private sealed record Issue(DATA_ISSUES_TYPE Kind, string Text);
}
