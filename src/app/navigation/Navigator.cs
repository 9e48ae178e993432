namespace Farwind.App;

/// <summary>Makes the back key lead home, on the pages that have no use of their own for it.</summary>
public sealed class Navigator : Component
{
    public required FullscreenImage fullscreenImage { get; init; }

    public required SceneObject loadingOverlay { get; init; }

    /// <summary>Before the step player, or the press that closes it would also leave the page.</summary>
    public override int Priority => -1;

    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Back) && !BackKey.IsTaken && !fullscreenImage.Owner.ActiveSelf && !loadingOverlay.ActiveSelf)
        {
            TabSwitcher.Require().SwitchToTab(Tabs.Home);
        }
    }
}
