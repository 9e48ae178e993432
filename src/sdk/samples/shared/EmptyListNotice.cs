namespace Tovo.Example;

/// <summary>
/// Shows a notice in place of a list while none of its rows is shown, so that an empty card does not look broken. A shown
/// <paramref name="failure"/> says more than the notice would, which then stays hidden, as it does while the list loads.
/// </summary>
internal sealed class EmptyListNotice(SceneObject rows, SceneObject notice, SceneObject? failure) : Component
{
    protected override void OnLateFrame() =>
        notice.SetActive(failure is not { ActiveSelf: true } && !IsLoading && !rows.Children.Any(row => row.ActiveSelf));

    /// <summary>A list that loads has the loading indicator among the children of its card, which holds this.</summary>
    private bool IsLoading => Owner.Children.Any(child => child.ActiveSelf && child.Components.OfType<Brickloader>().Any());
}
