/*
 * Replaces the base class's subscriptions without calling them, so transmissions drive this light
 * and countdowns do not.
 */
namespace Farwind.App;

/// <summary>The light that pulses while the radio is free.</summary>
public sealed class TransmissionPulsatingIndicator : PulsatingIndicator
{
    protected override void OnEnabled()
    {
        Messenger.AddListener(Constants.MSG_PLAY_TRANSMISSION, StopPulse);
        Messenger.AddListener(Constants.MSG_END_TRANSMISSION, StartPulse);
    }

    protected override void OnDisabled()
    {
        Messenger.RemoveListener(Constants.MSG_PLAY_TRANSMISSION, StopPulse);
        Messenger.RemoveListener(Constants.MSG_END_TRANSMISSION, StartPulse);
    }

    /// <summary>
    /// Pulse takes true as busy: the light fades out and stays dark until StartPulse passes false.
    /// </summary>
    private void StopPulse() => Pulse(running: true);

    private void StartPulse() => Pulse(running: false);
}
