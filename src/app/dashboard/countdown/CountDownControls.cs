namespace Farwind.App;

/// <summary>The play, pause and stop buttons of the countdown.</summary>
public sealed class CountDownControls : Component
{
    private const int PauseGoneAt = 10;

    public required SceneObject pauseButton { get; init; }

    /// <summary>The listener on the play button, which shows and hides it.</summary>
    public required TimerVisibilityListener PlayButtonListener { get; init; }

    public SceneObject playButton => PlayButtonListener.Owner;

    public void OnPlayPressed() => Messenger.Broadcast(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY);

    public void OnPausePressed()
    {
        Messenger.Broadcast(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PAUSE);

        // The pause button goes only if the timer has accepted the pause; then there must be a way to resume.
        if (!pauseButton.ActiveSelf)
        {
            PlayButtonListener.Show();
        }
    }

    public void OnClosePressed() => Messenger.Broadcast(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE);

    protected override void OnEnabled()
    {
        Messenger<bool>.AddListener(Constants.MSG_COUNTDOWN_ACTIVE, SwapButtons);
        Messenger<int>.AddListener(Constants.MSG_COUNTDOWN_TIMER, TimeLeftOnCountdown);
    }

    protected override void OnDisabled()
    {
        Messenger<bool>.RemoveListener(Constants.MSG_COUNTDOWN_ACTIVE, SwapButtons);
        Messenger<int>.RemoveListener(Constants.MSG_COUNTDOWN_TIMER, TimeLeftOnCountdown);
    }

    private void SwapButtons(bool running)
    {
        if (running)
        {
            PlayButtonListener.Hide();
        }

        pauseButton.SetActive(running);
    }

    private void TimeLeftOnCountdown(int secondsLeft)
    {
        if (secondsLeft <= PauseGoneAt)
        {
            pauseButton.SetActive(false);
        }
    }
}
