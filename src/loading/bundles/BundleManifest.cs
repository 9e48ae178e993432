/*
 * Decides under which key an archive is cached. LoadFromAsset fills one map for each kind of
 * archive, and GetBundleEntry reads them while a BundleAsset creates its request, so the manifest
 * has to be loaded before the archives are scheduled. A known checksum gives the same key each
 * time, which lets a cached archive be found again; otherwise the key is fresh and the archive is
 * downloaded.
 */
using System.Xml;
using Checksums = System.Collections.Generic.Dictionary<string, System.Collections.Generic.Dictionary<string, string>>;

namespace Base;

/// <summary>The service's list of archives, with a checksum for each revision. An archive without one is always downloaded.</summary>
public sealed class BundleManifest : ICacheManifest
{
    /// <summary>
    /// Stored where an entry has no checksum for this platform. It does not parse as a hash, so
    /// GetBundleEntry answers with a fresh key.
    /// </summary>
    private const string NoChecksum = "nonce";

    // By asset ID, then by revision.
    private readonly Checksums _brickBundleHashes = [];
    private readonly Checksums _compoundDecoBundleHashes = [];
    private readonly Checksums _stickerSheetBundleHashes = [];

    /// <summary>A second document adds to the first, and overwrites it where they meet.</summary>
    public void LoadFromAsset(XmlAsset asset)
    {
        // A missing root or section is passed on as null and leaves its map unchanged.
        XmlElement? root = (asset.XmlText ?? "").GetXmlDocument()["TOVOAssetBundleManifest"];
        ReadManifestEntries(root?["Bricks"], _brickBundleHashes);
        ReadManifestEntries(root?["Decorations"], _compoundDecoBundleHashes);
        ReadManifestEntries(root?["StickerSheets"], _stickerSheetBundleHashes);
    }

    public ArchiveKey GetBundleEntry(BundleAsset asset)
    {
        string name = $"{asset.GetType().Name}_{asset.Args.ID}";
        // Without revisions the maps are not consulted, so each request downloads.
        if (!AssetProvider.UseBrickRevisions)
        {
            return ArchiveKey.Fresh(name);
        }

        string revision = OrLatest(asset.Args.Revision);
        // Revision 2 of brick 3001 becomes "BrickGeometryAsset_3001_2", and without a revision
        // "BrickGeometryAsset_3001_latest".
        name += "_" + revision;

        // Whatever is no checksum reads as zero, and a fixed hash would serve a stale archive for ever.
        UInt128 hash = ArchiveKey.ParseHash(FindChecksum(asset, revision));
        return hash == 0 ? ArchiveKey.Fresh(name) : new ArchiveKey(name, hash);
    }

    /// <summary>
    /// Used both when storing and when looking up, so an entry without a revision is found by an
    /// asset without one.
    /// </summary>
    private static string OrLatest(string? revision) => string.IsNullOrEmpty(revision) ? "latest" : revision;

    private static void ReadManifestEntries(XmlElement? section, Checksums targetMap)
    {
        foreach (XmlElement entry in section?.ChildNodes.OfType<XmlElement>() ?? [])
        {
            string id = entry.GetAttribute("id");
            // Each entry has a child for each platform; the first whose name is this platform's
            // tag counts.
            XmlElement? platform = entry.ChildNodes.OfType<XmlElement>()
                .FirstOrDefault(node => node.GetAttribute("name") == TOVOApplication.PlatformTag);
            string checksum = platform?.GetAttributeNode("checksum")?.Value ?? NoChecksum;
            if (checksum == NoChecksum)
            {
                TOVOLogger.LogInfo("Couldn't find checksum for brick '{0}' in manifest", id);
            }

            // Keeps the revisions already read for this ID, so that the next line adds or
            // overwrites just one of them.
            targetMap.TryAdd(id, []);
            targetMap[id][OrLatest(entry.GetAttribute("revision"))] = checksum;
        }
    }

    private string? FindChecksum(BundleAsset asset, string revision)
    {
        (string? kind, string? id) = (asset.GetType().FullName, asset.Args.ID);
        // Another kind of archive gets no map, hence no checksum and a fresh key. A new kind needs
        // a map here and a section in LoadFromAsset.
        Checksums? map = asset switch
        {
            BrickGeometryAsset => _brickBundleHashes,
            CompoundDecorationAsset => _compoundDecoBundleHashes,
            StickerSheetAsset => _stickerSheetBundleHashes,
            _ => null,
        };
        if (map is null)
        {
            TOVOLogger.LogInfo("No checksum map exists for BundleAsset type '{0}'", kind);
        }
        else if (map.TryGetValue(id, out Dictionary<string, string>? revisions))
        {
            if (revisions.TryGetValue(revision, out string? checksum))
            {
                return checksum;
            }

            TOVOLogger.LogInfo(kind + " Bundle with ID '{0}' not found in manifest for revision '{1}'", id, revision);
        }
        else if (map.Count > 0)
        {
            // Reached only when the map has entries; an empty one, as before a manifest is loaded,
            // is passed over without a message.
            TOVOLogger.LogInfo(kind + " Bundle with ID '{0}' does not exist in the manifest at all", id);
        }

        return null;
    }
}
