namespace MEVRA;

/// <summary>What the player screen knows of the choose-a-path screen.</summary>
public abstract class PELLO_Base : Component
{
    public PelloLink pelloLink { get; init; } = ScreenLinks.Pello;

    /// <summary>The product has loaded.</summary>
    public abstract void Initialize();

    /// <summary>The child has left the player or the parts list.</summary>
    public abstract void ReturnFromPath();

    protected virtual void RegisterInLink() => pelloLink.pello = this;

    protected virtual void UnregisterFromLink() => pelloLink.pello = null;

    protected override void OnCreated() => RegisterInLink();

    protected override void OnDestroyed() => UnregisterFromLink();
}
