/*
 * Ends delete mode from a button that follows two messages: the one that starts the mode fades it
 * in, the other fades it out. A click only broadcasts the ending message, and the button's own
 * listener then hides it.
 */
namespace Farwind.App;

/// <summary>The button that ends delete mode. It fades rather than hides, so that it keeps listening.</summary>
public sealed class MissionReportExitDeleteMode : Component
{
    public static void OnClick() => Messenger.Broadcast(Constants.MSG_PHOTO_DELETE_OFF);

    protected override void OnEnabled()
    {
        // Set at once, since Hide only starts a fade, which would otherwise begin from a visible
        // button.
        Owner.Require<PanelGroup>().Alpha = 0;
        Hide();
        Messenger.AddListener(Constants.MSG_PHOTO_DELETE_ON, Show);
        Messenger.AddListener(Constants.MSG_PHOTO_DELETE_OFF, Hide);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_PHOTO_DELETE_ON, Show);
        Messenger.RemoveListener(Constants.MSG_PHOTO_DELETE_OFF, Hide);
    }

    private void Show() => SetShown(true);

    private void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        Owner.Require<PanelGroup>().FadeTo(shown ? 1 : 0, Constants.WINDOW_ANIM_DURATION);
        Owner.Require<Button>().Interactable = shown;
    }
}
