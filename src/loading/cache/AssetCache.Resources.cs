/*
 * Keeps one table of named resources per type in front of the packaged ones. The first use of
 * ResourceCache builds the standard tables and fills them from the start-up folder. Lookups try
 * the table first and then PackagedResources; GetResourceEntity does not store what it loads,
 * while GetLazyLoadResourceEntity does. Each entry carries a start-up flag, and
 * RemoveRunTimeResources drops only entries without it.
 */
using System.Globalization;

namespace Base;

public static partial class AssetCache
{
    private const string FallbackMaterial = "1";

    /// <summary>
    /// Null until the first use and again once the run has ended, so the next use rebuilds the
    /// tables.
    /// </summary>
    private static OrderedDictionary<Type, ResourceTable>? s_resourceCache;

    private static OrderedDictionary<Type, ResourceTable> ResourceCache
    {
        get
        {
            if (s_resourceCache is null)
            {
                // The field must be set before the calls below, because they read this property
                // again; while it was still null, each read would start the set-up anew and
                // recurse without end.
                s_resourceCache = [];
                AddTypeToResourceCache<Material>();
                AddTypeToResourceCache<TextResource>();
                AddTypeToResourceCache<SceneObject>();
                AddTypeToResourceCache<Texture>();
                AddTypeToResourceCache<Font>();
                AddTypeToResourceCache<Shader>();
                LoadStartupResources("Base");
            }

            return s_resourceCache;
        }
    }

    /// <summary>
    /// False when the type already has a table, which then keeps its entries.
    /// </summary>
    public static bool AddTypeToResourceCache<T>()
        where T : class =>
        !ResourceCache.ContainsKey(typeof(T)) && ResourceCache.TryAdd(typeof(T), new ResourceTable(PackagedResources.LoadAll<T>));

    /// <summary>Keeps the object under its own name and exact type. False when the name is taken.</summary>
    /// <param name="startupObj">Whether the entry outlives <see cref="ClearCache"/>.</param>
    public static bool AddResourceEntity(object resource, bool startupObj = false)
    {
        // The run-time type must match a table exactly, so an instance of a derived type is
        // refused unless that type has its own table.
        if (!ResourceCache.TryGetValue(resource.GetType(), out ResourceTable? table))
        {
            TOVOLogger.LogWarning("Cannot recognize type '{0}' for insertion into resources cache", resource.GetType().Name);
            return false;
        }

        return table.Entries.TryAdd(NameOf(resource), (resource, startupObj));
    }

    public static void LoadStartupResources(string appName)
    {
        string folder = $"{LOAD_ON_STARTUP_PATH_BASE}{appName}/";
        foreach ((Type? type, ResourceTable? table) in ResourceCache.ToList())
        {
            // AddResourceEntity files by run-time type, so without this filter a derived resource
            // would land in another table or be refused with a warning.
            foreach (object? resource in table.LoadFolder(folder).Where(resource => resource.GetType() == type))
            {
                AddResourceEntity(resource, startupObj: true);
            }
        }
    }

    /// <summary>The cached resource of that name, else the packaged one at that path. A type without a table gives null.</summary>
    public static T? GetResourceEntity<T>(string name)
        where T : class
    {
        if (!ResourceCache.TryGetValue(typeof(T), out ResourceTable? table))
        {
            return null;
        }

        // A cached null counts as an answer here, so the packaged resource is not tried again for
        // that name.
        return table.Entries.TryGetValue(name, out (object? Resource, bool IsStartup) entry) ? entry.Resource as T : PackagedResources.Load<T>(name);
    }

    /// <summary>As <see cref="GetResourceEntity{T}"/>, but also looks under <see cref="LAZY_LOADING_PATH"/> and caches that.</summary>
    public static T? GetLazyLoadResourceEntity<T>(string name)
        where T : class
    {
        if (GetResourceEntity<T>(name) is { } found)
        {
            return found;
        }

        // Ensures that the indexer below finds a table, since a type without one would make it
        // throw.
        AddTypeToResourceCache<T>();
        T? resource = PackagedResources.Load<T>(LAZY_LOADING_PATH + name);
        // A miss is stored as null too. The false flag lets ClearCache drop the entry.
        ResourceCache[typeof(T)].Entries[name] = (resource, false);
        return resource;
    }

    /// <summary>The names that were looked for in vain have null entries.</summary>
    public static List<T?>? GetResourceEntities<T>()
        where T : class => ResourceCache.GetValueOrDefault(typeof(T))?.Entries.Values.Select(entry => entry.Resource as T).ToList();

    /// <summary>A copy, which the caller owns, of the material of a colour.</summary>
    public static Material GetClonedMaterial(int id)
    {
        // Materials are named by their number, so 26 looks up "26" whatever the current culture.
        Material? material = GetResourceEntity<Material>(id.ToString(CultureInfo.InvariantCulture));
        if (material is null)
        {
            TOVOLogger.LogWarning("Couldn't find material {0}", id);
            material = GetResourceEntity<Material>(FallbackMaterial)
                ?? throw new InvalidOperationException($"The fallback material '{FallbackMaterial}' is not packaged.");
        }

        return new Material(material);
    }

    /// <summary>Forgets the run-time materials that no model counts any more.</summary>
    public static void PruneMaterialsCache() =>
        RemoveRunTimeResources(ResourceCache[typeof(Material)], name => AssetAndResourceReferenceCount.GetRefCount(name) == 0);

    public static void PrintResourceCache() =>
        Print("RESOURCE CACHE", ResourceCache.SelectMany(table => table.Value.Entries.Keys, (table, name) => (table.Key, name)));

    private static void RemoveRunTimeResources(ResourceTable table, Predicate<string> isUnwanted)
    {
        // A Dictionary allows Remove during its own enumeration; an OrderedDictionary, as used for
        // the outer table, would throw on the next step.
        foreach ((string? name, (object? Resource, bool IsStartup) entry) in table.Entries)
        {
            if (!entry.IsStartup && isUnwanted(name))
            {
                table.Entries.Remove(name);
            }
        }
    }

    /// <summary>
    /// Gives the key of a resource in its table. Fonts go by family, so a second font of the same
    /// family is not added.
    /// </summary>
    private static string NameOf(object resource) => resource switch
    {
        GraphicsResource graphics => graphics.Name,
        TextResource text => text.Name,
        SceneObject template => template.Name,
        Font font => font.Family,
        _ => resource.ToString() ?? "",
    };

    /// <summary>
    /// The loader is bound to its type when the table is made, so LoadStartupResources can load
    /// every type in one loop without a type argument.
    /// </summary>
    private sealed record ResourceTable(Func<string, IEnumerable<object>> LoadFolder)
    {
        public Dictionary<string, (object? Resource, bool IsStartup)> Entries { get; } = [];
    }
}
