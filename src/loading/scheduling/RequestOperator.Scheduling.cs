namespace Base;

public sealed partial class RequestOperator
{
    /// <summary>The mean progress, from 0 to 1; an empty entry counts as not begun.</summary>
    public static float GetNormalizedEntityProgress(Entity?[]? entities) =>
        entities is { Length: > 0 } ? Math.Clamp(entities.Sum(entity => entity?.Progress() ?? 0) / entities.Length, 0, 1) : 0;

    /// <summary>Queues the entity. A complete one reports at once; one that is already under way reports to both callers.</summary>
    public void ScheduleSingle(Entity entity, EntityResultHandler? callback, int priority)
    {
        SetPriority(entity, priority);
        if (entity.IsComplete)
        {
            callback?.Invoke(EntityStatus.Complete, entity);
            return;
        }

        if (entity.IsDownloading)
        {
            entity.FinishedCallback += callback;
            return;
        }

        _tieredQueues[priority].Add(entity);
        entity.FinishedCallback = callback;
        if (entity is Asset)
        {
            entity.EntityStatus = EntityStatus.Scheduled;
        }
        else if (entity is CompoundEntity)
        {
            entity.EntityStatus |= EntityStatus.Scheduled;
        }
    }

    /// <summary>Queues a batch and reports one result: the first failure, else Cancelled if any entity was, else Complete.</summary>
    public void ScheduleMany(
        IEnumerable<Entity?>? entities,
        EntityResultHandler? eachEntityCallback,
        int priority,
        Action<EntityStatus>? finishAllCallback,
        bool stopAllOnFail)
    {
        if (entities is null)
        {
            finishAllCallback?.Invoke(EntityStatus.FailedData);
            return;
        }

        Entity[] members = entities.OfType<Entity>().ToArray();
        if (members.Length == 0)
        {
            finishAllCallback?.Invoke(EntityStatus.Complete);
            return;
        }

        foreach (Entity? entity in members)
        {
            SetPriority(entity, priority);
        }

        EntityResultHandler callback = eachEntityCallback + new EntityBatch(this, members, finishAllCallback, stopAllOnFail).Count;
        foreach (Entity? entity in members)
        {
            ScheduleSingle(entity, callback, priority);
        }
    }

    public void SetPriority(Entity? entity, int newPriority)
    {
        if (entity is null)
        {
            return;
        }

        // One that was left waiting when an earlier scheduler ended is in no tier, and joins this one.
        if (entity.IsScheduled || (entity.IsInProgress && entity.Priority != newPriority))
        {
            RemoveFromTier(entity);
            _tieredQueues[newPriority].Add(entity);
        }

        entity.Priority = newPriority;
        if (entity is CompoundEntity compound)
        {
            foreach (Entity? child in compound.GetAllSubEntities())
            {
                SetPriority(child, newPriority);
            }
        }
    }
}
