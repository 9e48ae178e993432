namespace Tovo.Example;

/// <summary>Shows a notice in place of a list while none of its rows is shown, so that an empty card does not look broken.</summary>
internal sealed class EmptyListNotice(SceneObject rows, SceneObject notice) : Component
{
    protected override void OnLateFrame() => notice.SetActive(!rows.Children.Any(row => row.ActiveSelf));
}
