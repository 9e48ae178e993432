namespace Farwind.App;

/// <summary>Starts the countdown, except for one press in four, which is a joke.</summary>
public sealed class CountdownStart : CountdownButton
{
    private const int JokeOdds = 4;

    private bool _wheelIsRolling;

    public override void OnButtonPressed()
    {
        // The timer on its way out would start, and no control reaches a timer that is out of view.
        if (_wheelIsRolling)
        {
            return;
        }

        if (Chance.Range(0, JokeOdds) == 1)
        {
            Messenger.Broadcast(Constants.MSG_ROCKET_FART);
        }
        else
        {
            base.OnButtonPressed();
            Messenger.Broadcast(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY);
        }

        AudioManager.Instance?.PlayButtonClick();
    }

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, Show);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, Hide);
        Messenger.AddListener(Constants.MSG_SWITCH_TIMER_START, OnRollStarted);
        Messenger.AddListener(Constants.MSG_SWITCH_TIMER_END, OnRollEnded);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, Show);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, Hide);
        Messenger.RemoveListener(Constants.MSG_SWITCH_TIMER_START, OnRollStarted);
        Messenger.RemoveListener(Constants.MSG_SWITCH_TIMER_END, OnRollEnded);
        OnRollEnded();
        Show();
    }

    private void OnRollStarted() => _wheelIsRolling = true;

    private void OnRollEnded() => _wheelIsRolling = false;
}
