namespace Base;

/// <summary>Makes the assets of one kind of archive. The kind needs a constructor that takes the arguments and an archive.</summary>
public sealed class BundleLoader<T> : ILoader
    where T : BundleAsset
{
    public Asset LoadWebAsset(AssetArgs args) => Create(args, null);

    public Asset LoadFileAsset(AssetArgs args) => Create(args, AssetProvider.CreateFileSystemBundle(args.FullUrl));

    public Asset LoadStreamingFileAsset(AssetArgs args) => Create(args, AssetProvider.CreateStreamingFileSystemBundle(args.FullUrl));

    public Asset LoadResourceAsset(AssetArgs args) => Create(args, AssetProvider.CreateResourceBundle(args.FullUrl));

    private static T Create(AssetArgs args, AssetArchive? archive) => (T)Activator.CreateInstance(typeof(T), args, archive)!;
}
