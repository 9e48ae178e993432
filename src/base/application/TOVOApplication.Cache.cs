namespace Base;

public abstract partial class TOVOApplication
{
    /// <summary>The application's own cache of downloaded archives, once it has been set up.</summary>
    public ArchiveCache? AppCache { get; private set; }

    protected TimedSequence SetupAppCacheRoutine() => Run(SetupCache());

    /// <summary>Moves downloads to a folder named after the application, beside the default cache. Caches are ready at once.</summary>
    protected IEnumerable<Wait> SetupCache()
    {
        var cache = new ArchiveCache(Path.Join(Path.GetDirectoryName(ArchiveCache.Default.Folder), AppName));
        if (!cache.IsValid)
        {
            cache.Clear();
            AppRun.ClaimFolder();
            Directory.CreateDirectory(cache.Folder);
        }

        ArchiveCache.Current = AppCache = cache;
        yield break;
    }
}
