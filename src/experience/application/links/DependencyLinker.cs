namespace MEVRA;

/// <summary>Fills the links of setters that cannot do it themselves because their objects start hidden.</summary>
public sealed class DependencyLinker(params SceneObjectLinkSetter[] setters) : Component
{
    protected override void OnCreated() => Array.ForEach(setters, setter => setter.SetLink());

    protected override void OnDestroyed() => Array.ForEach(setters, setter => setter.Link.gameObject = null);
}
