namespace Base;

/// <summary>An asset whose content comes out of an archive.</summary>
public abstract class BundleAsset(AssetArgs? args) : Asset(args)
{
    /// <summary>Closes an asset's archive a little later. The scheduler installs it.</summary>
    public static Action<BundleAsset>? DelayedBundleUnload { get; set; }

    public sealed override void UnloadResources()
    {
        RequestOperator.StopBeforeUnloading(this);
        ReleaseContent();
        EntityStatus = EntityStatus.Init;
    }

    public void Unload()
    {
    }

    /// <summary>Destroys what was taken out of the archive.</summary>
    protected abstract void ReleaseContent();

    /// <summary>For an asset made around one given object: complete with it, and invalid without.</summary>
    protected void Adopt(string? objectName)
    {
        Args.ID = objectName ?? "";
        MarkedInvalid = objectName is null;
        EntityStatus = MarkedInvalid ? EntityStatus.Init : EntityStatus.Complete;
    }

    protected override HttpCall CreateRequest(string url) => HttpCall.Get(url);

    protected override byte[]? GetPostData() => throw Refusal("Cannot upload asset bundles");

    protected override bool OnFinishedSuccessful() => false;
}
