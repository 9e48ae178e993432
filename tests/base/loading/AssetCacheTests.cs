/*
 * Tests the static asset cache: one instance per kind, ID and revision, cancelling on clearing,
 * lazily loaded resources, and pruning of materials by reference count. xUnit builds the class
 * anew for each test, so a fresh TestHost surrounds the static state that the tests change.
 */
namespace Farwind.Base.Tests;

public sealed class AssetCacheTests : IDisposable
{
    private readonly TestHost _app = TestHost.Start();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void ThereIsOneAssetPerKindIdAndRevisionUntilTheCacheIsCleared()
    {
        var provider = new AssetProvider(WebBackend.LIVE, null, LoadMethod.WEB, new BaseEndpoints());
        // The third key repeats the first, so entries 0 and 2 must be one object, while revision 2
        // gets its own.
        List<Asset> assets = AssetCache.GetAddBundleAssets<BrickGeometryAsset>(provider, ("17", "1"), ("17", "2"), ("17", "1"));
        Assert.Same(assets[0], assets[2]);
        Assert.NotSame(assets[0], assets[1]);
        Assert.Null(AssetCache.GetAsset<StickerSheetAsset>("17_1"));

        EntityStatus? result = null;
        // No frame passes before clearing, so the batch is still pending and must be told
        // Cancelled rather than be dropped without a report.
        RequestOperator.Instance.ScheduleMany(assets, null, 1, status => result = status, stopAllOnFail: false);
        AssetCache.ClearCache(unloadAllDraftResources: true);
        Assert.Equal(EntityStatus.Cancelled, result);
        Assert.False(AssetCache.ContainsAsset(typeof(BrickGeometryAsset), "17_1"));
        Assert.Contains("not defined", Assert.Throws<Exception>(() => AssetCache.GetAsset<XmlAsset>("17_1")).Message);
    }

    [Fact]
    public void OnlyStartUpResourcesOutliveClearing()
    {
        PackagedResources.Register("LazyLoading/CacheTest", () => new TextResource("CacheTest", "lazy"));
        Assert.Null(AssetCache.GetResourceEntity<TextResource>("CacheTest"));
        Assert.Equal("lazy", AssetCache.GetLazyLoadResourceEntity<TextResource>("CacheTest")?.Text);
        // The lookup that gave null before now succeeds, because the lazy load has put the
        // resource into the cache.
        Assert.NotNull(AssetCache.GetResourceEntity<TextResource>("CacheTest"));

        AssetCache.ClearCache(unloadAllDraftResources: true);
        Assert.Null(AssetCache.GetResourceEntity<TextResource>("CacheTest"));
        Assert.NotNull(AssetCache.GetResourceEntity<TextResource>("BaseVersion"));
    }

    [Fact]
    public void PruningSparesCountedAndStartUpMaterials()
    {
        string[] names = ["startup", "counted", "released"];
        foreach (string name in names)
        {
            AssetCache.AddResourceEntity(new Material(Shader.Parse("@pass")) { Name = name }, startupObj: name == "startup");
        }

        AssetAndResourceReferenceCount.Increment("counted");
        // "counted" goes 1, 2, 1 and stays; "released" goes 1, 0 and may be pruned. "startup" has
        // no count at all.
        foreach (string name in names[1..])
        {
            AssetAndResourceReferenceCount.Increment(name);
            AssetAndResourceReferenceCount.Decrement(name);
        }

        AssetCache.PruneMaterialsCache();
        Assert.Equal(names[..2], names.Where(name => AssetCache.GetResourceEntity<Material>(name) is not null));
        Assert.False(AssetAndResourceReferenceCount.ContainsKey("released"));
    }
}
