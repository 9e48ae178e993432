namespace Base;

/// <summary>An asset whose content comes out of an archive. It takes what it needs by name, then lets the archive go.</summary>
public abstract class BundleAsset : Asset
{
    /// <summary>Bytes.</summary>
    private const long ArchiveLimit = 64 << 20;

    /// <summary>With an archive, the content is taken at once; if it is refused, the asset fails when it is scheduled.</summary>
    protected BundleAsset(AssetArgs? args, AssetArchive? archive)
        : base(args)
    {
        if (archive is not null)
        {
            Settle(isUsable: ReadBundle(archive));
        }
    }

    /// <summary>For an asset made around one given object: complete with it, and invalid without.</summary>
    protected BundleAsset(string? objectName)
        : base(new AssetArgs { ID = objectName ?? "" }) => Settle(isUsable: objectName is not null);

    /// <summary>Closes an asset's archive a little later. The scheduler installs it.</summary>
    public static Action<BundleAsset>? DelayedBundleUnload { get; set; }

    /// <summary>The archive, until shortly after its content has been taken.</summary>
    public AssetArchive? Bundle { get; set; }

    public sealed override void UnloadResources()
    {
        RequestOperator.StopBeforeUnloading(this);
        ReleaseArchive();
        ReleaseContent();
        EntityStatus = EntityStatus.Init;
    }

    /// <summary>Closes the archive. What was taken out of it stays.</summary>
    public void Unload()
    {
        Bundle?.Close();
        Bundle = null;
    }

    /// <returns>Null, or the message that says why the content is refused.</returns>
    protected abstract string? TakeContent(AssetArchive archive);

    /// <summary>Destroys what was taken out of the archive.</summary>
    protected abstract void ReleaseContent();

    /// <param name="refusal">Null when reading the content raised an error.</param>
    protected virtual void Complain(string? refusal) =>
        TOVOLogger.LogPopupAndWarningMessage(refusal ?? $"{Describe()} is corrupted and could not be decompressed. Notify pipeline team.");

    // Without a manifest the hash is new every time, so the archive is always downloaded. The download goes to the cache's folder
    // and is read from there, and a brick's is a few kilobytes, so the limit only stops a body without end.
    protected override HttpCall CreateRequest(string url) =>
        new("GET", url) { ArchiveKey = Args.Manifest?.GetBundleEntry(this) ?? ArchiveKey.Fresh(Args.ID), MaxBytes = ArchiveLimit };

    protected override byte[]? GetPostData() => throw Refusal("Cannot upload asset bundles");

    protected sealed override bool OnFinishedSuccessful()
    {
        if (WebRequest?.Archive is { } archive)
        {
            return ReadBundle(archive);
        }

        ReportWrongContent();
        TOVOLogger.LogWarning("Can't unpack '{0}' asset bundle for with ID '{1}'", GetType().FullName, Args.ID);
        return false;
    }

    private bool ReadBundle(AssetArchive archive)
    {
        Bundle = archive;
        string? refusal = null;
        try
        {
            refusal = TakeContent(archive);
            if (refusal is null)
            {
                return true;
            }
        }
        catch (Exception error)
        {
            TOVOLogger.LogDebug("Reading the archive of '{0}' failed: {1}", Args.ID, error.Message);
        }
        finally
        {
            ReleaseArchive();
        }

        if (WebRequest?.ArchiveKey is { } key)
        {
            ArchiveCache.Current.Remove(key);
        }

        ReportWrongContent();
        Complain(refusal);
        return false;
    }

    private void ReleaseArchive()
    {
        if (Bundle is not null)
        {
            DelayedBundleUnload?.Invoke(this);
        }
    }

    private void Settle(bool isUsable) => (EntityStatus, MarkedInvalid) = (isUsable ? EntityStatus.Complete : EntityStatus.Init, !isUsable);
}
