namespace Base;

/// <summary>
/// The download scheduler. It keeps entities in numbered tiers and starts them frame by frame, under a cap on running assets.
/// It ends with its screen, cancelling nothing; the next use makes a new one.
/// </summary>
public sealed partial class RequestOperator : Component
{
    private const float ArchiveUnloadDelay = 0.15f;

    private static RequestOperator? _instance;

    private readonly OrderedDictionary<int, HashSet<Entity>> _tieredQueues = [];
    private readonly List<Entity> _waiting = [];
    private int _currentAssetDownloads;

    public static RequestOperator Instance
    {
        get
        {
            if (_instance is null)
            {
                Scene.Add(new SceneObject(nameof(RequestOperator)) { new RequestOperator() });
            }

            return _instance!;
        }
    }

    /// <summary>Seconds.</summary>
    public float DefaultTimeoutInterval { get; init; } = 20;

    /// <summary>Another asset still starts while exactly this many run.</summary>
    public int MaxSimultaneousAssetsInProgress { get; init; } = 5;

    public int NumberOfQueues { get; init; } = 1;

    /// <summary>Every entity reports here before it reports to its caller.</summary>
    public void OnEntityComplete(EntityStatus status, Entity entity)
    {
        if (!RemoveFromTier(entity))
        {
            TOVOLogger.LogWarning("Trying to stop an orphaned entity!");
        }
        else if (entity is Asset)
        {
            _currentAssetDownloads--;
        }
    }

    public void PrintTiers()
    {
        TOVOLogger.LogInfo("<< PRINTING OPERATOR TIERS >>");
        TOVOLogger.LogInfo("Current progress downloads -> {0}", _currentAssetDownloads);
        foreach ((int number, HashSet<Entity>? tier) in _tieredQueues)
        {
            foreach (Entity entity in tier)
            {
                TOVOLogger.LogInfo("Tier {0} asset -> {1} Status -> {2}", number, entity.GetType().Name, entity.EntityStatus);
            }
        }
    }

    protected override void OnCreated()
    {
        _instance = this;
        Asset.DisposeRequestWhenDone = request => Run(DelayedWebRequestDisposal(request));
        BundleAsset.DelayedBundleUnload = asset => Run(DelayedArchiveUnloadRoutine(asset));
        Asset.DefaultTimeoutInterval = DefaultTimeoutInterval;
        for (int number = 1; number <= NumberOfQueues; number++)
        {
            _tieredQueues.Add(number, []);
        }
    }

    protected override void OnFrame()
    {
        foreach ((int _, HashSet<Entity>? tier) in _tieredQueues)
        {
            // A tier that holds only drafts does not hold back the later ones.
            if (tier.Count > 0 && StartWaiting(tier))
            {
                return;
            }
        }
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
        {
            _instance = null;
            Asset.DisposeRequestWhenDone = null;
            BundleAsset.DelayedBundleUnload = null;
        }
    }

    private static IEnumerable<Wait> DelayedWebRequestDisposal(HttpCall request)
    {
        while (!request.IsDone)
        {
            yield return Wait.Frame;
        }

        request.Dispose();
    }

    private static IEnumerable<Wait> DelayedArchiveUnloadRoutine(BundleAsset asset)
    {
        yield return Wait.Seconds(ArchiveUnloadDelay);
        asset.Unload();
    }

    /// <returns>Whether the tier now holds an asset.</returns>
    private bool StartWaiting(HashSet<Entity> tier)
    {
        // What a starting draft schedules waits for the next frame.
        _waiting.AddRange(tier.Where(entity => entity.IsScheduled));
        foreach (Entity entity in _waiting)
        {
            // An entity that fails in its first step may have stopped the rest of its batch.
            if (_currentAssetDownloads <= MaxSimultaneousAssetsInProgress && entity.IsScheduled)
            {
                Start(entity);
            }
        }

        _waiting.Clear();
        return tier.Any(entity => entity is Asset);
    }

    private void Start(Entity entity)
    {
        if (entity is Asset)
        {
            _currentAssetDownloads++;
        }
        else
        {
            entity.EntityStatus &= ~EntityStatus.Scheduled;
        }

        Run(entity.Process(OnEntityComplete));
    }

    private bool RemoveFromTier(Entity entity) => _tieredQueues.TryGetValue(entity.Priority, out HashSet<Entity>? tier) && tier.Remove(entity);
}
