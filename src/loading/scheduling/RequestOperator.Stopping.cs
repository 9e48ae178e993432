/*
 * Cancels entities by tier or one at a time, using the tiers and the download count that the
 * scheduler starts work from. Sweeps and unloading both end in the two single-stop methods, which
 * find an entity's tier through its priority. These update tier, count and status before they call
 * back, because a callback may schedule the entity again.
 */
namespace Base;

public sealed partial class RequestOperator
{
    /// <summary>Cancels the given tiers, or all. Assets go first, so a running draft ends through its own assets.</summary>
    public void StopDownloads(params int[] tiers)
    {
        // Numbers without a tier are skipped.
        List<HashSet<Entity>> chosen = tiers.Length == 0
            ? [.. _tieredQueues.Values]
            : tiers.Where(_tieredQueues.ContainsKey).Select(number => _tieredQueues[number]).ToList();
        chosen.ForEach(StopAssetsInTier);
        chosen.ForEach(StopDraftsInTier);
    }

    /// <summary>Lets an entity that is about to be unloaded report first, so that nobody is left waiting for it.</summary>
    internal static void StopBeforeUnloading(Entity entity)
    {
        // Reads the field, since the Instance property would create a scheduler just to stop
        // something.
        if (!entity.IsDownloading || _instance is not { } scheduler)
        {
            return;
        }

        if (entity is CompoundEntity draft)
        {
            scheduler.StopSingleDraftEntity(draft, stopChildren: true);
        }
        else
        {
            scheduler.StopSingleAsset(entity);
        }
    }

    internal void StopSingleAsset(Entity entity)
    {
        if (!_tieredQueues.TryGetValue(entity.Priority, out HashSet<Entity>? tier))
        {
            TOVOLogger.LogWarning("Trying to stop a '{0}' asset without a tier", entity.GetType().FullName);
            return;
        }

        // An asset in any other state is left alone, so a second stop does not report again.
        if (entity.EntityStatus is not (EntityStatus.Scheduled or EntityStatus.Progress))
        {
            return;
        }

        // Only an asset in progress gives back a slot here. Once it is out of its tier,
        // OnEntityComplete no longer finds it and does not lower the count a second time.
        if (tier.Remove(entity) && entity.EntityStatus == EntityStatus.Progress)
        {
            _currentAssetDownloads--;
        }

        entity.EntityStatus = EntityStatus.Cancelled;
        entity.TakeFinishedCallback()?.Invoke(EntityStatus.Cancelled, entity);
    }

    internal void StopSingleDraftEntity(CompoundEntity entity, bool stopChildren)
    {
        if (!_tieredQueues.TryGetValue(entity.Priority, out HashSet<Entity>? tier))
        {
            TOVOLogger.LogWarning("Trying to stop a '{0}' DrafEntity without a tier", entity.GetType().FullName);
            return;
        }

        // A running draft keeps its tier and status here; without stopChildren nothing happens to
        // it.
        if (entity.IsInProgress)
        {
            if (stopChildren)
            {
                StopChildren(entity);
            }
        }
        else if (entity.IsScheduled)
        {
            tier.Remove(entity);
            // Swaps Scheduled for Cancelled and keeps the draft's other flags.
            entity.EntityStatus = (entity.EntityStatus | EntityStatus.Cancelled) & ~EntityStatus.Scheduled;
            entity.TakeFinishedCallback()?.Invoke(EntityStatus.Cancelled, entity);
        }
    }

    private void StopChildren(CompoundEntity entity)
    {
        List<Entity?> children = entity.GetAllSubEntities();
        foreach (Asset asset in children.OfType<Asset>())
        {
            StopSingleAsset(asset);
        }

        foreach (CompoundEntity draft in children.OfType<CompoundEntity>())
        {
            StopSingleDraftEntity(draft, stopChildren: true);
        }
    }

    private void StopAssetsInTier(HashSet<Entity> tier)
    {
        // Works on a copy, because stopping removes from the tier and a callback may add to it.
        foreach (Asset? asset in tier.OfType<Asset>().ToList())
        {
            StopSingleAsset(asset);
        }
    }

    private void StopDraftsInTier(HashSet<Entity> tier)
    {
        foreach (CompoundEntity? draft in tier.OfType<CompoundEntity>().ToList())
        {
            StopSingleDraftEntity(draft, stopChildren: false);
        }
    }
}
