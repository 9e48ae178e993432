namespace Base;

/// <summary>
/// Shares what has been loaded: one asset per kind, ID and revision, and packaged or run-time resources by type and name.
/// It holds references only; dropping an entry never destroys its object.
/// </summary>
public static partial class AssetCache
{
    public const string LAZY_LOADING_PATH = "LazyLoading/";
    public const string LOAD_ON_STARTUP_PATH_BASE = "LoadOnStartup/";
    public const string CUSTOM_GEOM_PATH = "CustomGeometryTemplates/";
    public const string NORMAL_MAPS_PATH = "NormalMaps/";
    public const string COMMON_PARTS_PATH = "CommonParts/";
    public const string FRANCHISE_BACKGROUNDS_PATH = "FranchiseBackgrounds/";
    public const string SHADERS_PATH = "Shaders/";

    private static OrderedDictionary<Type, OrderedDictionary<string, Asset>>? s_cache;

    static AssetCache()
    {
        BrickMaterials.Register();
        CommonParts.Register();
        ModelGeneratorService.Register();
        AppRun.Ended += () =>
        {
            s_cache = null;
            s_resourceCache = null;
        };
    }

    private static OrderedDictionary<Type, OrderedDictionary<string, Asset>> Cache => s_cache ??= new()
    {
        [typeof(DecorationAsset)] = [],
        [typeof(BrickGeometryAsset)] = [],
        [typeof(CompoundDecorationAsset)] = [],
        [typeof(StickerSheetAsset)] = [],
    };

    public static bool AddTypeToAssetCache<T>()
        where T : Asset => Cache.TryAdd(typeof(T), []);

    public static void AddAsset<T>(Asset asset)
        where T : Asset
    {
        if (!Cache.TryGetValue(typeof(T), out OrderedDictionary<string, Asset>? table))
        {
            TOVOLogger.LogError<Exception>("Asset type '{0}' not defined in cache", typeof(T).Name);
        }
        else if (!table.TryAdd(Key(asset.Args.ID, asset.Args.Revision), asset))
        {
            TOVOLogger.LogWarning("Trying to add duplicate assets to cache");
        }
    }

    /// <param name="key">The asset's ID and revision, joined by "_".</param>
    public static T? GetAsset<T>(string key)
        where T : Asset
    {
        if (!Cache.TryGetValue(typeof(T), out OrderedDictionary<string, Asset>? table))
        {
            TOVOLogger.LogError<Exception>("Asset type '{0}' not defined", typeof(T).Name);
            return null;
        }

        return table.GetValueOrDefault(key) as T;
    }

    /// <summary>One asset per description, made where none is cached. They come in any state; the caller schedules them.</summary>
    public static List<Asset> GetAddBundleAssets<T>(AssetProvider provider, params IEnumerable<(string Id, string Revision)> descriptions)
        where T : BundleAsset
    {
        var assets = new List<Asset>();
        foreach ((string Id, string Revision) description in descriptions)
        {
            Asset? asset = GetAsset<T>(Key(description.Id, description.Revision));
            if (asset is null)
            {
                asset = provider.BundleAsset<T>(description)
                    ?? throw new NotSupportedException($"The provider gives no {typeof(T).Name} for '{description.Id}'.");
                AddAsset<T>(asset);
            }

            assets.Add(asset);
        }

        return assets;
    }

    /// <summary>Forgets the key in every table, without unloading.</summary>
    public static void RemoveAsset(string key)
    {
        foreach (OrderedDictionary<string, Asset> table in Cache.Values)
        {
            table.Remove(key);
        }
    }

    public static bool ContainsAsset(Type kind, string key) => Cache.TryGetValue(kind, out OrderedDictionary<string, Asset>? table) && table.ContainsKey(key);

    /// <summary>Drops everything but the start-up resources.</summary>
    public static void ClearCache(bool unloadAllDraftResources)
    {
        // Unloading a running asset reports to its callers, who may come back to the cache; so the tables are emptied first.
        var assets = Cache.Values.SelectMany(table => table.Values).ToList();
        foreach (OrderedDictionary<string, Asset> table in Cache.Values)
        {
            table.Clear();
        }

        if (unloadAllDraftResources)
        {
            assets.ForEach(asset => asset.UnloadResources());
        }

        foreach (ResourceTable table in ResourceCache.Values)
        {
            RemoveRunTimeResources(table, _ => true);
        }
    }

    public static void PrintCache() =>
        Print("CACHE", Cache.SelectMany(table => table.Value.Keys, (table, key) => (table.Key, key)));

    private static string Key(string id, string revision) => $"{id}_{revision}";

    private static void Print(string title, IEnumerable<(Type Type, string Name)> entries)
    {
        TOVOLogger.LogInfo("START PRINTING {0}", title);
        foreach ((Type? type, string? name) in entries)
        {
            TOVOLogger.LogInfo("ASSET ENTRY TYPE -> {0}   NAME -> {1}", type.Name, name);
        }

        TOVOLogger.LogInfo("END PRINTING {0}", title);
    }
}
