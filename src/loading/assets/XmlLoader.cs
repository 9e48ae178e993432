/*
 * Makes XML assets from a request, a packaged resource or a file. Local text goes through the
 * XmlAsset constructor, which sets the status: Complete with text, marked invalid when the text is
 * null.
 */
namespace Base;

/// <summary>Makes <see cref="XmlAsset"/>s. A missing local document gives an asset that fails when it is scheduled.</summary>
public sealed class XmlLoader : ILoader
{
    public Asset LoadWebAsset(AssetArgs args) => new XmlAsset(args);

    public Asset LoadResourceAsset(AssetArgs args)
    {
        // A resource found by ID wins; the path is tried only when that gives null.
        TextResource? text = AssetCache.GetResourceEntity<TextResource>(args.ID) ?? AssetCache.GetLazyLoadResourceEntity<TextResource>(args.FullUrl);
        return new XmlAsset(args, text?.Text);
    }

    public Asset LoadFileAsset(AssetArgs args) => FromBytes(args, AssetProvider.LoadFileBytes(args.FullUrl));

    public Asset LoadStreamingFileAsset(AssetArgs args) => FromBytes(args, AssetProvider.LoadStreamingFile(args.FullUrl));

    private static XmlAsset FromBytes(AssetArgs args, byte[]? bytes) =>
        new(args, bytes is null ? null : new TextResource(args.FullUrl, bytes).Text);
}
