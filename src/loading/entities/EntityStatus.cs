namespace Base;

/// <summary>Where an entity stands. A compound keeps <see cref="Init"/> or <see cref="Partial"/> to tell which phase is due.</summary>
[Flags]
public enum EntityStatus
{
    None = 0,
    Init = 1,
    Scheduled = 2,
    Progress = 4,
    Partial = 8,
    FailedNetwork = 16,
    FailedData = 32,
    Cancelled = 64,
    All = 127,
    Complete = 128,
}
