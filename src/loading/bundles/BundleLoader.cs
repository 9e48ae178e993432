namespace Base;

/// <summary>Makes the assets of one kind of archive.</summary>
public sealed class BundleLoader<T> : ILoader
    where T : BundleAsset
{
    public Asset LoadWebAsset(AssetArgs args) => Create(args);

    public Asset LoadFileAsset(AssetArgs args) => Create(args);

    public Asset LoadStreamingFileAsset(AssetArgs args) => Create(args);

    public Asset LoadResourceAsset(AssetArgs args) => Create(args);

    private static T Create(AssetArgs args) => (T)Activator.CreateInstance(typeof(T), args)!;
}
