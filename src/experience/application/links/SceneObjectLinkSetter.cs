namespace MEVRA;

/// <summary>Keeps its object in a link for as long as it lives. Of several setters the first wins.</summary>
public sealed class SceneObjectLinkSetter(SceneObjectLink link) : Component
{
    public SceneObjectLink Link => link;

    /// <summary>Replaces whatever the link holds.</summary>
    public void SetLink() => link.gameObject = Owner;

    protected override void OnCreated() => link.gameObject ??= Owner;

    protected override void OnDestroyed() => link.gameObject = null;
}
