namespace MEVRA;

/// <summary>Describes the request for the list of products that need a newer app.</summary>
public static class ExceptionListProviderHelper
{
    /// <param name="xml">Text that the host supplies. It stands in for the web only.</param>
    /// <param name="method">The method in force.</param>
    /// <param name="endpoints">Know the list's address.</param>
    public static Asset? GetAsset(string? xml, LoadMethod method, MevraEndpoints endpoints) =>
        method == LoadMethod.WEB && !string.IsNullOrEmpty(xml)
            ? new XmlAsset(new AssetArgs(), xml)
            : TableSources.Load("MEVRA_BI_ExceptionList", endpoints.BIExceptionList, method);
}

/// <summary>Describes the request for the table of how far each sticker's picture is turned.</summary>
public static class StickerRotationsProviderHelper
{
    public static Asset? GetAsset(LoadMethod method, MevraEndpoints endpoints) =>
        TableSources.Load("sticker_rotations", endpoints.StickerRotations, method);
}

/// <summary>The places where a table that belongs to no product may be.</summary>
file static class TableSources
{
    public static Asset? Load(string name, string url, LoadMethod method) => method switch
    {
        LoadMethod.WEB => LoadFromWeb(url),
        LoadMethod.RESOURCES => LoadFromResources(name),
        LoadMethod.FILESYSTEM or LoadMethod.STREAMING_ASSETS => LoadFromDisk(name),
        _ => null,
    };

    private static Asset? LoadFromWeb(string url) =>
        ProductFiles.Document(ProductFiles.Web(url), LoadMethod.WEB, new AssetArgs { PreferredResponseType = ResponseRequest.XML });

    private static Asset? LoadFromResources(string name) =>
        ProductFiles.Document($"Text/{name}", LoadMethod.RESOURCES, new AssetArgs { ID = name });

    private static Asset? LoadFromDisk(string name) =>
        ProductFiles.Document(Path.Join(ProductFiles.OfflineFolder, "Text", $"{name}.xml"), LoadMethod.FILESYSTEM);
}
