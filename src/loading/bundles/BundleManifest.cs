using System.Xml;
using Checksums = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace Base;

/// <summary>The service's list of archives, with a checksum for each revision. An archive without one is always downloaded.</summary>
public sealed class BundleManifest : ICacheManifest
{
    private const string NoChecksum = "nonce";

    // By asset ID, then by revision.
    private readonly Checksums _brickBundleHashes = [];
    private readonly Checksums _compoundDecoBundleHashes = [];
    private readonly Checksums _stickerSheetBundleHashes = [];

    /// <summary>A second document adds to the first, and overwrites it where they meet.</summary>
    public void LoadFromAsset(XmlAsset asset)
    {
        var root = (asset.XmlText ?? "").GetXmlDocument()["TOVOAssetBundleManifest"];
        ReadManifestEntries(root?["Bricks"], _brickBundleHashes);
        ReadManifestEntries(root?["Decorations"], _compoundDecoBundleHashes);
        ReadManifestEntries(root?["StickerSheets"], _stickerSheetBundleHashes);
    }

    private static string OrLatest(string? revision) => string.IsNullOrEmpty(revision) ? "latest" : revision;

    private static void ReadManifestEntries(XmlElement? section, Checksums targetMap)
    {
        foreach (var entry in section?.ChildNodes.OfType<XmlElement>() ?? [])
        {
            var id = entry.GetAttribute("id");
            var platform = entry.ChildNodes.OfType<XmlElement>().FirstOrDefault(node => node.GetAttribute("name") == TOVOApplication.PlatformTag);
            var checksum = platform?.GetAttributeNode("checksum")?.Value ?? NoChecksum;
            if (checksum == NoChecksum)
            {
                TOVOLogger.LogInfo("Couldn't find checksum for brick '{0}' in manifest", id);
            }

            targetMap.TryAdd(id, []);
            targetMap[id][OrLatest(entry.GetAttribute("revision"))] = checksum;
        }
    }
}
