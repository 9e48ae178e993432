/*
 * Takes its full time from the label's own text, then waits for the play, pause and close
 * messages, which it obeys only while InView is true. OnFrame gathers frame time into whole
 * seconds, and Tick spends one of them, sends the rest on MSG_COUNTDOWN_TIMER and ends in Finish
 * at zero. Starts and stops go out on MSG_COUNTDOWN_ACTIVE, by which the wheel locks itself and
 * the gauges and lights change over.
 */
using System.Globalization;

namespace Farwind.App;

/// <summary>One timer of the wheel. It counts its label down, speaks the last ten seconds and drives the dashboard through the bus.</summary>
public sealed class CountdownTimer : Component
{
    private const int SpokenSeconds = 10;
    /// <summary>
    /// A pause is taken down to 12 seconds and ignored from 11, so none falls among the effects
    /// that RocketLaunch switches on from 10.
    /// </summary>
    private const int LastSecondToPause = 12;
    private const float DimmedAlpha = 0.25f;

    private Tween? seq;
    private int timerCountdown;
    private int _timeLeft;
    private float _ticker;
    private bool paused;

    private Label Readout => field ??= Owner.Require<Label>();

    public required RocketLaunch rocket { get; init; }

    public required Colour warningColor { get; init; }

    public required SoundClip CountdownEndedSound { get; init; }

    public required SoundClip ThresholdWarningSound { get; init; }

    /// <summary>Ten clips, from "one" upwards.</summary>
    public required IReadOnlyList<SoundClip> FinalCountdownSounds { get; init; }

    /// <summary>Shakes at zero, as a computer cannot vibrate.</summary>
    public required Element Shaken { get; init; }

    /// <summary>Seconds left from which the label flashes.</summary>
    public int flashThreshold { get; init; } = 10;

    public bool active { get; private set; }

    /// <summary>Only the timer in the wheel's window obeys the controls.</summary>
    public bool InView
    {
        get;
        set
        {
            field = value;
            Readout.FadeTo(value ? 1 : DimmedAlpha, Constants.WINDOW_ANIM_DURATION);
            if (value && timerCountdown > 0)
            {
                Messenger.Broadcast(Constants.MSG_SWITCH_TIMER_END, MessengerMode.DONT_REQUIRE_LISTENER);
            }
            else if (!value && Readout.Colour == warningColor)
            {
                // Finish leaves the label in this colour, so a timer that has run out regains its
                // full time as it leaves the window. A paused one is white and keeps its remaining
                // seconds.
                ResetTimer();
            }
        }
    }

    // At creation, not at the start: the wheel's own start must have the last word on which timer is in view.
    protected override void OnCreated()
    {
        // Ahead of the parsing timerCountdown is still zero, so the setter sends no
        // MSG_SWITCH_TIMER_END.
        InView = true;
        // The text must be two digits, a separator and two digits: "01:30" gives 1 * 60 + 30 = 90.
        // Text that is too short or not numeric throws.
        int minutes = int.Parse(Readout.Text.AsSpan(0, 2), CultureInfo.InvariantCulture);
        timerCountdown = (minutes * 60) + int.Parse(Readout.Text.AsSpan(3, 2), CultureInfo.InvariantCulture);
        seq = new TweenSequence(Owner)
            .Then(Readout.TintTo(warningColor, Constants.WINDOW_ANIM_DURATION))
            .Then(Readout.TintTo(Colour.White, Constants.WINDOW_ANIM_DURATION))
            .Rewind();
        ResetTimer();
    }

    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, CountDownPlay);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PAUSE, CountDownPause);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, CountDownClose);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PLAY, CountDownPlay);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_PAUSE, CountDownPause);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, CountDownClose);
    }

    protected override void OnFrame()
    {
        if (active && (_ticker += Clock.Delta) >= 1)
        {
            // Takes off one second and keeps the fraction, so 1.2 leaves 0.2 for the next tick and
            // the count does not drift.
            _ticker--;
            Tick();
        }
    }

    private void Tick()
    {
        _timeLeft--;
        // At zero this goes out before Finish reports the stop, so the rocket lifts off first.
        Messenger<int>.Broadcast(Constants.MSG_COUNTDOWN_TIMER, _timeLeft);
        UpdateTimerText();
        AudioManager.Instance?.PlayTimerTick();
        // Equality sounds the warning once on the way down, while the flash below repeats with
        // each later tick.
        if (_timeLeft == flashThreshold)
        {
            AudioManager.Instance?.PlaySound(ThresholdWarningSound);
        }

        if (_timeLeft <= flashThreshold)
        {
            Readout.PunchScale(0.1f, Constants.WINDOW_PUNCHANIM_DURATION);
            seq?.Restart();
        }

        if (_timeLeft <= 0)
        {
            Finish();
        }
        else if (_timeLeft <= SpokenSeconds)
        {
            // Clip 0 says "one", so 10 seconds left plays index 9. Zero has gone to Finish and
            // never indexes the list.
            AudioManager.Instance?.PlaySound(FinalCountdownSounds[_timeLeft - 1]);
        }
    }

    private void Finish()
    {
        active = false;
        BroadcastActive();
        seq?.Rewind();
        // Set after the rewind, because the flash tints the same label and InView later looks for
        // this exact colour.
        Readout.Colour = warningColor;
        Shaken.ShakePosition(strength: 10, seconds: 1, vibrato: 20);
        AudioManager.Instance?.PlaySound(CountdownEndedSound);
    }

    private void CountDownPlay()
    {
        if (InView && !active)
        {
            // Also stops a reset still pending from the last launch, whose close message would end
            // the new run.
            rocket.DeactivateParticles();
            // Still false here; StartCountdown then sends true.
            BroadcastActive();
            StartCountdown();
            UpdateTimerText();
        }
    }

    private void StartCountdown()
    {
        // After a pause the count resumes. If a close came in between, _timeLeft already equals
        // timerCountdown, so the run is a full one.
        _timeLeft = paused ? _timeLeft : timerCountdown;
        (active, paused) = (true, false);
        Readout.Colour = Colour.White;
        BroadcastActive();
    }

    private void CountDownPause()
    {
        if (_timeLeft >= LastSecondToPause && InView && active)
        {
            (active, paused) = (false, true);
            rocket.DeactivateParticles();
            BroadcastActive();
        }
    }

    private void CountDownClose()
    {
        if (InView)
        {
            // RocketLaunch sends the close message itself some seconds after lift-off, so a
            // finished timer is reset without a press.
            ResetTimer();
            rocket.DeactivateParticles();
            BroadcastActive();
        }
    }

    private void ResetTimer()
    {
        active = false;
        _timeLeft = timerCountdown;
        Readout.Colour = Colour.White;
        UpdateTimerText();
    }

    /// <summary>
    /// 90 is written as "01:30", the layout that OnCreated parses.
    /// </summary>
    private void UpdateTimerText() => Readout.Text = string.Create(CultureInfo.InvariantCulture, $"{_timeLeft / 60:00}:{_timeLeft % 60:00}");

    private void BroadcastActive() => Messenger<bool>.Broadcast(Constants.MSG_COUNTDOWN_ACTIVE, active);
}
