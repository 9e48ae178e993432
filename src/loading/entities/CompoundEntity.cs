/*
 * Runs a two-phase load through callbacks instead of waiting. DownloadBase leads to
 * OnBaseFinished, which reads the recipe, fills the data entities and goes on to
 * DownloadResources. A phase that fails, and the data phase when it succeeds, ends in Report,
 * which stores the status and tells the callers. The Init or Partial flag left in that status is
 * what Process uses to choose the phase.
 */
namespace Base;

/// <summary>
/// A draft: loads its base entities, reads them, then loads the data entities that they name.
/// After a failure, scheduling it again repeats the phase that failed.
/// </summary>
public abstract partial class CompoundEntity(AssetProvider provider, bool interruptOnFail) : Entity
{
    protected readonly AssetProvider assetProvider = provider;
    protected Entity?[]? baseEntities;
    protected Entity?[]? dataEntities;
    protected bool _interruptOnFail = interruptOnFail;

    public abstract void PopulateBaseEntities();

    /// <summary>Reads what the loaded base entities hold.</summary>
    public abstract void ReadRecipe();

    public abstract void PopulateDataEntities();

    public override IEnumerable<Wait> Process(EntityResultHandler? resultCallback)
    {
        // A failed data phase leaves, say, Partial | FailedNetwork (8 + 16 = 24), so only the
        // existing data entities are scheduled again. A failed base phase leaves Init | FailedData
        // (33) and starts over.
        if (IsPartial && !EntityStatus.HasFlag(EntityStatus.Init))
        {
            DownloadResources(resultCallback);
        }
        else
        {
            DownloadBase(resultCallback);
        }

        // Makes this an iterator: nothing above runs until it is enumerated, and it ends without
        // waiting for the downloads, whose outcome arrives through the callbacks.
        yield break;
    }

    public override void UnloadResources()
    {
        RequestOperator.StopBeforeUnloading(this);
        foreach (Entity? entity in GetAllSubEntities())
        {
            entity?.UnloadResources();
        }

        // Set last, so that it replaces any status left by the stopping and the next Process
        // begins with the base phase.
        EntityStatus = EntityStatus.Init;
    }

    private void DownloadBase(EntityResultHandler? handler)
    {
        if (!TryPrepare(PopulateBaseEntities, handler))
        {
            return;
        }

        EntityStatus = EntityStatus.Init | EntityStatus.Progress;
        RequestOperator.Instance.ScheduleMany(baseEntities, null, Priority, status => OnBaseFinished(status, handler), _interruptOnFail);
    }

    private void OnBaseFinished(EntityStatus status, EntityResultHandler? handler)
    {
        if (status != EntityStatus.Complete)
        {
            Report(status | EntityStatus.Init, handler);
            return;
        }

        EntityStatus = EntityStatus.Partial;
        // The recipe must be read first, because it names the data entities. A step that throws
        // has already reported Init with its failure, so nothing more is reported here and a retry
        // reloads the base.
        if (TryPrepare(ReadRecipe, handler) && TryPrepare(PopulateDataEntities, handler))
        {
            DownloadResources(handler);
        }
    }

    private void DownloadResources(EntityResultHandler? handler)
    {
        EntityStatus = EntityStatus.Partial | EntityStatus.Progress;
        RequestOperator.Instance.ScheduleMany(
            dataEntities,
            null,
            Priority,
            status => Report(status == EntityStatus.Complete ? status : status | EntityStatus.Partial, handler),
            _interruptOnFail);
    }

    // An error that escaped here would leave the caller waiting for ever.
    private bool TryPrepare(Action step, EntityResultHandler? handler)
    {
        try
        {
            step();
            return true;
        }
        catch (Exception error)
        {
            TOVOLogger.LogWarning("Failed to prepare '{0}': {1}", GetType().FullName, error);
            Report(EntityStatus.FailedData | EntityStatus.Init, handler);
            return false;
        }
    }

    private void Report(EntityStatus status, EntityResultHandler? handler)
    {
        // Stored before the callbacks run, so that they see the final status; the handler is
        // called before FinishedCallback.
        EntityStatus = status;
        (handler + FinishedCallback)?.Invoke(status, this);
    }
}
