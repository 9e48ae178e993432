/*
 * Two movers share the slider's value: OnFrame wanders in legs of about a second, and GlideTo runs
 * a tween on countdown, close and wheel messages. A playing glide holds the wandering back, and
 * its end starts a new leg. The animator in GaugesLayout switches the wandering through
 * StartOrStopPlaying.
 */
namespace Farwind.App;

/// <summary>A gauge that wanders by itself, fills during a countdown and drains after it.</summary>
public sealed class VaryingSlider : Component
{
    private const float GlideSeconds = 3;

    private Tween? _glide;
    private float _startValue;
    private float _endValue;
    private float t;
    private bool shouldPlay;

    private Slider _slider => (Slider)Owner;

    public void StartOrStopPlaying(bool play) => shouldPlay = play;

    protected override void OnStarted()
    {
        _slider.Value = 0;
        StartLeg();
    }

    protected override void OnEnabled()
    {
        Messenger<int>.AddListener(Constants.MSG_COUNTDOWN_TIMER, Fill);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, EmptySlider);
        Messenger.AddListener(Constants.MSG_SWITCH_TIMER_START, EmptySlider);
        // Replaces any glide left from before and empties the gauge at once.
        GlideTo(0, seconds: 0);
    }

    protected override void OnDisabled()
    {
        Messenger<int>.RemoveListener(Constants.MSG_COUNTDOWN_TIMER, Fill);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, EmptySlider);
        Messenger.RemoveListener(Constants.MSG_SWITCH_TIMER_START, EmptySlider);
    }

    protected override void OnFrame()
    {
        if (shouldPlay && _glide is not { IsPlaying: true })
        {
            _slider.Value = Maths.Lerp(_startValue, _endValue, t);
            t += Clock.Delta;
            if (t > 1)
            {
                StartLeg();
            }
        }
    }

    /// <summary>
    /// The right side is read first, so a leg starts at the present level and heads for a random
    /// one between 0.1 and 0.9.
    /// </summary>
    private void StartLeg() => (t, _startValue, _endValue) = (0, _slider.Value, Chance.Range(0.1f, 0.9f));

    /// <summary>
    /// Each second's message starts a fresh three-second glide towards full from the level reached
    /// so far; the one for zero drains the gauge.
    /// </summary>
    private void Fill(int secondsLeft) => GlideTo(secondsLeft >= 1 ? 1 : 0, GlideSeconds);

    private void EmptySlider() => GlideTo(0, GlideSeconds);

    // The wandering goes on from where a glide ends, so the gauge never jumps.
    private void GlideTo(float level, float seconds)
    {
        // Without this, the old and new glides would both write the value.
        _glide?.Kill();
        _glide = Tween.To(Owner, () => _slider.Value, value => _slider.Value = value, level, seconds).OnComplete(StartLeg);
    }
}
