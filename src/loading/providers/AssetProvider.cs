namespace Base;

/// <summary>Knows where content comes from, and turns a wish for a brick, a print or a sticker sheet into an asset.</summary>
public class AssetProvider(WebBackend environment, ICacheManifest? manifest, LoadMethod bundleAssetsLoadMethod, BaseEndpoints endpoints)
{
    protected readonly BaseEndpoints baseEndpoints = endpoints;

    static AssetProvider() =>
        AppRun.Ended += () => (UseEdgeAuthToken, UseBrickRevisions, StreamingFolder) = (false, true, PackagedStreamingFolder);

    /// <summary>Chooses the name of the authentication header.</summary>
    public static bool UseEdgeAuthToken { get; set; }

    /// <summary>When off, requests carry no revision and the manifest's checksums are not used.</summary>
    public static bool UseBrickRevisions { get; set; } = true;

    /// <summary>The installed, read-only folder of content that is read as plain files.</summary>
    public static string StreamingFolder { get; set; } = PackagedStreamingFolder;

    public WebBackend Environment { get; set; } = environment;

    public ICacheManifest? Manifest { get; set; } = manifest;

    public LoadMethod BundleAssetsLoadMethod { get; set; } = bundleAssetsLoadMethod;

    private static string PackagedStreamingFolder => Path.Join(AppRun.AssetsFolder, "Streaming");

    public static Dictionary<string, string> GetAuthHeader() => string.IsNullOrEmpty(TOVOApplication.AuthToken)
        ? []
        : Utils.PairToDictionary(UseEdgeAuthToken ? "X-TOVO-EdgeAuth" : "x-api-key", TOVOApplication.AuthToken);

    /// <summary>The request for an XML document of the instructions service.</summary>
    public static AssetArgs XmlServiceArgs(string url) =>
        new() { FullUrl = url, PreferredResponseType = ResponseRequest.XML, CustomHeaders = GetAuthHeader() };

    public static byte[]? LoadFileBytes(string path) => File.Exists(path) ? File.ReadAllBytes(path) : null;

    public static byte[]? LoadStreamingFile(string relativePath) => LoadFileBytes(Path.Join(StreamingFolder, relativePath));

    public static AssetArchive? CreateFileSystemBundle(string path)
    {
        if (!File.Exists(path))
        {
            DebugLog.Warning("Missing asset bundle at path -> " + path);
            return null;
        }

        return AssetArchive.OpenFile(path);
    }

    public static AssetArchive? CreateStreamingFileSystemBundle(string relativePath) =>
        AssetArchive.OpenFile(Path.Join(StreamingFolder, relativePath));

    public static AssetArchive? CreateResourceBundle(string path) => Utils.CreateResourceBundle(path);

    public virtual Asset? BundleAsset<T>((string Id, string Revision) description)
        where T : BundleAsset => BaseBundleAssetProviderHelper.GetAsset<T>(description, Manifest, BundleAssetsLoadMethod, baseEndpoints);
}
