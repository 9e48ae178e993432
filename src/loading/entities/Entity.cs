namespace Base;

public delegate void EntityResultHandler(EntityStatus status, Entity caller);

/// <summary>Anything that the <see cref="RequestOperator"/> can load. Failures are results, passed to the callbacks.</summary>
public abstract class Entity
{
    public EntityStatus EntityStatus { get; set; } = EntityStatus.Init;

    public EntityResultHandler? FinishedCallback { get; set; }

    /// <summary>The scheduler's tier that holds the entity.</summary>
    public int Priority { get; set; }

    public virtual bool IsComplete => EntityStatus == EntityStatus.Complete;

    public virtual bool IsInit => EntityStatus == EntityStatus.Init;

    public virtual bool IsPartial => EntityStatus.HasFlag(EntityStatus.Partial);

    public virtual bool IsFailed => IsFailedNetwork || IsFailedData;

    public virtual bool IsFailedData => EntityStatus.HasFlag(EntityStatus.FailedData);

    public virtual bool IsFailedNetwork => EntityStatus.HasFlag(EntityStatus.FailedNetwork);

    public virtual bool IsScheduled => EntityStatus.HasFlag(EntityStatus.Scheduled);

    public virtual bool IsInProgress => EntityStatus.HasFlag(EntityStatus.Progress);

    public virtual bool IsCancelled => EntityStatus.HasFlag(EntityStatus.Cancelled);

    public virtual bool IsDownloading => IsScheduled || IsInProgress;

    /// <summary>From 0 to 1.</summary>
    public abstract float Progress();

    /// <summary>Loads the entity, then reports to <paramref name="resultCallback"/> and to <see cref="FinishedCallback"/>.</summary>
    public abstract IEnumerable<Wait> Process(EntityResultHandler? resultCallback);

    public abstract void UnloadResources();

    /// <summary>Hands the callback over before it runs, so that it may schedule the entity again with a new one.</summary>
    internal EntityResultHandler? TakeFinishedCallback()
    {
        EntityResultHandler? callback = FinishedCallback;
        FinishedCallback = null;
        return callback;
    }
}
