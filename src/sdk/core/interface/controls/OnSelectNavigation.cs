namespace Corvel;

/// <summary>Where there is a remote control, moves a list's scroll bar to its row when that gets the focus.</summary>
public sealed class OnSelectNavigation(ScrollBar languageScrollbar) : Component
{
    private bool _hadFocus;

    protected override void OnFrame()
    {
        bool hasFocus = Focus.Current == Owner;
        if (hasFocus && !_hadFocus && HostPlatform.Current is PlatformName.tvOS or PlatformName.MacEditor)
        {
            // The list's first child is its heading.
            List<SceneObject> rows = [.. Owner.Parent!.Children];
            languageScrollbar.Value = 1 - ((rows.FindIndex(row => row.Name == Owner.Name) - 1f) / Math.Max(1, rows.Count - 2));
        }

        _hadFocus = hasFocus;
    }
}
