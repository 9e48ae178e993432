/*
 * Shows its button on the play message and hides it on the close message, whoever sends them.
 */
namespace Farwind.App;

/// <summary>Calls the countdown off, in mid-word if need be.</summary>
public sealed class CountdownCancel : CountdownButton
{
    public override void OnButtonPressed()
    {
        // The base's Hide is not called here; this component's own listener does it on the
        // broadcast.
        Messenger.Broadcast(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE);
        AudioManager.Instance?.StopPrimarySound();
    }

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, Show);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, Hide);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, Show);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, Hide);
        // No close message reaches it once unsubscribed, so it hides now.
        Hide();
    }
}
