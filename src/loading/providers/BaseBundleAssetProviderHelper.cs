/*
 * Turns an ID and a revision into an asset that describes where its archive lies. GetAsset maps
 * the kind to an endpoint and a folder, then lets the load method choose the branch that completes
 * the AssetArgs. The web and streaming branches both end in Request, which creates a web loader
 * and marks the asset invalid when its ID does not fit into an address.
 */
namespace Base;

/// <summary>Describes the requests for archives. IDs and revisions come from downloaded documents and are not trusted.</summary>
public static class BaseBundleAssetProviderHelper
{
    /// <summary>
    /// Null means that there is no request for this kind or method; AssetCache.GetAddBundleAssets
    /// turns it into an exception. RESOURCES and NONE throw here already.
    /// </summary>
    public static Asset? GetAsset<T>(
        (string Id, string Revision) description,
        ICacheManifest? manifest,
        LoadMethod loadMethod,
        BaseEndpoints endpoints)
        where T : BundleAsset
    {
        // Only a null answer fails this pattern. Kinds are compared exactly, so a new kind of
        // archive needs its own entry in PrepareUrl.
        if (PrepareUrl(typeof(T), endpoints) is not var (endpoint, folder))
        {
            TOVOLogger.LogError<NotSupportedException>("Base Asset Provider does not support assets of type '{0}'", typeof(T).FullName);
            return null;
        }

        var args = new AssetArgs { ID = description.Id, Revision = description.Revision };
        return loadMethod switch
        {
            LoadMethod.WEB => LoadFromWeb<T>(args, endpoint, manifest),
            LoadMethod.STREAMING_ASSETS => LoadFromStreamingAssets<T>(args, folder),
            LoadMethod.FILESYSTEM => LoadFromFileSystem<T>(args),
            LoadMethod.RESOURCES or LoadMethod.NONE => throw new NotSupportedException($"Archives cannot be loaded with {loadMethod}."),
            _ => null,
        };
    }

    /// <summary>Where a kind of archive lies on the service, and in the streaming folder.</summary>
    private static (string Endpoint, string Folder)? PrepareUrl(Type kind, BaseEndpoints endpoints) =>
        kind == typeof(BrickGeometryAsset) ? (endpoints.GeometryEndpoint, "BrickGeometryAsset")
        : kind == typeof(CompoundDecorationAsset) ? (endpoints.DecorationEndpoint, "DecorationAsset")
        : kind == typeof(StickerSheetAsset) ? (endpoints.StickerEndpoint, "StickerSheetAsset")
        : null;

    private static Asset LoadFromWeb<T>(AssetArgs args, string endpoint, ICacheManifest? manifest)
        where T : BundleAsset
    {
        // Escaping keeps the ID a single segment of the path: "a/b" becomes "a%2Fb".
        args.FullUrl = Utils.UrlCombine(endpoint, Uri.EscapeDataString(args.ID));
        args.Manifest = manifest;
        args.PreferredResponseType = ResponseRequest.OCTETSTREAM;
        args.CustomHeaders = AssetProvider.GetAuthHeader();
        args.Queries = new()
        {
            ["Revision"] = AssetProvider.UseBrickRevisions ? args.Revision : null,
            ["Platform"] = TOVOApplication.PlatformTag,
        };

        // No encoding keeps these two from being read as steps along the path.
        return Request<T>(args, isValid: args.ID is not ("." or ".."));
    }

    private static Asset LoadFromStreamingAssets<T>(AssetArgs args, string kindFolder)
        where T : BundleAsset
    {
        // ID "12" with revision "3" gives "12_3". The underscore means that the name can never be
        // "." or "..", so the check below looks only for single characters.
        string bundleId = $"{args.ID}_{args.Revision}";
        if (typeof(T) == typeof(StickerSheetAsset))
        {
            DebugLog.Debug("BUNDLE ID " + bundleId);
        }

        args.FullUrl = Path.Join(AssetProvider.StreamingFolder, "AssetBundles", kindFolder, TOVOApplication.PlatformTag, bundleId);

        // The path is read as an address, where "%" could spell a separator.
        return Request<T>(args, isValid: !bundleId.AsSpan().ContainsAny("/\\%\0"));
    }

    private static Asset? LoadFromFileSystem<T>(AssetArgs args)
        where T : BundleAsset
    {
        // The path is the same for every ID; the ID and the revision travel in the args alone.
        args.FullUrl = "BrickData";
        return AssetFactory<BundleLoader<T>>.Create(args, LoadMethod.FILESYSTEM);
    }

    private static Asset Request<T>(AssetArgs args, bool isValid)
        where T : BundleAsset
    {
        // Streaming files go through the web loader too. A bad ID still yields an asset, marked
        // invalid, so it does not abort the whole list that AssetCache.GetAddBundleAssets is
        // building, as null would.
        Asset asset = AssetFactory<BundleLoader<T>>.Create(args, LoadMethod.WEB)!;
        asset.MarkedInvalid = !isValid;
        return asset;
    }
}
