namespace Base;

/// <summary>Counts the outcomes of entities that were scheduled together into one result.</summary>
internal sealed class EntityBatch(RequestOperator scheduler, Entity[] entities, Action<EntityStatus>? finished, bool stopAllOnFail)
{
    private int _outstanding = entities.Length;
    private bool _anyCancelled;
    private EntityStatus? _firstFailure;

    /// <remarks>
    /// An earlier callback of a shared entity may have unloaded or rescheduled it already, so the reported status counts as well.
    /// </remarks>
    public void Count(EntityStatus status, Entity entity)
    {
        if (entity.IsComplete || status == EntityStatus.Complete)
        {
            CheckAndCompleteAll();
        }
        else if (entity.IsFailed || (status & (EntityStatus.FailedNetwork | EntityStatus.FailedData)) != 0)
        {
            _firstFailure ??= status;
            if (!CheckAndCompleteAll() && stopAllOnFail)
            {
                StopAllBut(entity);
            }
        }
        else if (entity.IsCancelled || status.HasFlag(EntityStatus.Cancelled))
        {
            _anyCancelled = true;
            CheckAndCompleteAll();
        }
    }

    private bool CheckAndCompleteAll()
    {
        if (--_outstanding != 0)
        {
            return false;
        }

        finished?.Invoke(_firstFailure ?? (_anyCancelled ? EntityStatus.Cancelled : EntityStatus.Complete));
        return true;
    }

    private void StopAllBut(Entity failed)
    {
        foreach (Entity entity in entities)
        {
            // The last cancellation ends the batch, and its owner may have scheduled the same entities again.
            if (_outstanding <= 0)
            {
                return;
            }

            if (entity == failed)
            {
                continue;
            }

            if (entity is Asset)
            {
                scheduler.StopSingleAsset(entity);
            }
            else if (entity is CompoundEntity draft)
            {
                scheduler.StopSingleDraftEntity(draft, stopChildren: true);
            }
        }
    }
}
