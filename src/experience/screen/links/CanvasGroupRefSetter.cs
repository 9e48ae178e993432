namespace MEVRA;

/// <summary>Keeps the panel group of its object in a link for as long as it lives.</summary>
public sealed class CanvasGroupRefSetter(CanvasGroupRef canvasGroupRef) : Component
{
    protected override void OnCreated() => canvasGroupRef.canvasGroup = Owner.Require<PanelGroup>();

    protected override void OnDestroyed() => canvasGroupRef.canvasGroup = null;
}
