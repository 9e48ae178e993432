namespace MEVRA;

/// <summary>
/// Where a product's files are. The product number and a recipe's names come from outside, so a place that lies beyond the
/// product's folder, or an address that is not on the web, is null here and becomes an asset that fails to load.
/// </summary>
internal static class ProductFiles
{
    public static string OfflineFolder => Path.Join(AppRun.AssetsFolder, "OfflineFiles");

    public static string? Web(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" ? url : null;

    public static string? Offline(string skuId, string name) => Inside(Path.Join(OfflineFolder, "SKUs"), skuId, name);

    public static string? Streaming(string skuId, string name) => Inside(Path.Join(AssetProvider.StreamingFolder, "Skus"), skuId, name);

    public static string? Packaged(string skuId, string name) => Inside("SKUs", skuId, name);

    public static Asset? Document(string? place, LoadMethod loader, AssetArgs? args = null)
    {
        if (place is null)
        {
            return new XmlAsset(args, xmlText: null);
        }

        args ??= new AssetArgs();
        args.FullUrl = place;
        return AssetFactory<XmlLoader>.Create(args, loader);
    }

    public static NotSupportedException Unsupported(string what) => new($"{what} cannot be loaded from the packaged resources.");

    private static string? Inside(string folder, string skuId, string name) =>
        IsPlainName(skuId) && name.Split('/', '\\').All(IsPlainName) ? Path.Join(folder, skuId, name) : null;

    // Streaming paths are read as addresses, where "%" could spell a separator and outer blanks are dropped.
    private static bool IsPlainName(string name) => name.Trim() is not ("" or "." or "..") && !name.AsSpan().ContainsAny("/\\%\0");
}
