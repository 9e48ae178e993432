namespace Farwind.App;

/// <summary>Stages the rocket from the countdown's seconds, flies it, and resets the dashboard afterwards. It also plays the joke launch.</summary>
public sealed class RocketLaunch : Component
{
    private const float ClimbsTo = 450;
    private const float ClimbSeconds = 4;

    private Vector2 initialPos;
    private Tween? seq;
    private TimedSequence? _pendingReset;
    private TimedSequence? _pendingBubbles;

    public required SoundClip NormalLaunchSound { get; init; }

    public required IReadOnlyList<SoundClip> FartLaunchSound { get; init; }

    public required SceneObject bubbles { get; init; }

    /// <summary>On from 10 seconds left.</summary>
    public required SceneObject Effect10_0 { get; init; }

    /// <summary>On from 7 seconds left.</summary>
    public required SceneObject Effect8_0 { get; init; }

    /// <summary>On from 6 seconds left.</summary>
    public required SceneObject Effect6_0 { get; init; }

    /// <summary>On from lift-off.</summary>
    public required SceneObject Effect0 { get; init; }

    public required Element rocketRT { get; init; }

    public required RadarRocketLaunch radarRocket { get; init; }

    /// <summary>Seconds from lift-off to the reset, which cuts short whatever is left of the climb and the radar's blip.</summary>
    public float particleDurationAfterLaunch { get; init; } = 2;

    public float fartBubbleDuration { get; init; } = 2;

    /// <summary>Revs the engine on the pad.</summary>
    public void RocketStartLaunch()
    {
        AudioManager.Instance?.PlaySound(NormalLaunchSound);
        DeactivateParticles();
        Effect8_0.SetActive(true);
    }

    /// <summary>Puts the rocket back on its pad, at rest.</summary>
    public void DeactivateParticles()
    {
        SwitchEffectsOff();
        _pendingReset?.Stop();
        seq?.Kill();
        radarRocket.Hide();
        rocketRT.AnchoredPosition = rocketRT.AnchoredPosition with { Y = initialPos.Y };
    }

    protected override void OnCreated() => initialPos = rocketRT.AnchoredPosition;

    protected override void OnEnabled()
    {
        Messenger<int>.AddListener(Constants.MSG_COUNTDOWN_TIMER, CountDownEffects);
        Messenger.AddListener(Constants.MSG_ROCKET_FART, RocketFart);
        Messenger.AddListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, DeactivateParticles);
        bubbles.SetActive(false);
    }

    protected override void OnDisabled()
    {
        Messenger<int>.RemoveListener(Constants.MSG_COUNTDOWN_TIMER, CountDownEffects);
        Messenger.RemoveListener(Constants.MSG_ROCKET_FART, RocketFart);
        Messenger.RemoveListener(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE, DeactivateParticles);
        DeactivateParticles();
        bubbles.SetActive(false);
    }

    private void CountDownEffects(int secondsLeft)
    {
        (SceneObject Effect, int From)[] stages = [(Effect10_0, 10), (Effect8_0, 7), (Effect6_0, 6), (Effect0, 0)];
        foreach ((SceneObject effect, _) in stages.Where(stage => secondsLeft <= stage.From))
        {
            effect.SetActive(true);
        }

        if (secondsLeft <= 0)
        {
            _pendingReset?.Stop();
            _pendingReset = Run(DeactivateParticlesIn(particleDurationAfterLaunch));
            seq = new TweenSequence(Owner)
                .Then(rocketRT.MoveTo(rocketRT.AnchoredPosition with { Y = ClimbsTo }, ClimbSeconds).Eased(Ease.Linear))
                .Call(SwitchEffectsOff)
                .Call(radarRocket.Launch);
        }
    }

    private void SwitchEffectsOff() => Array.ForEach([Effect10_0, Effect8_0, Effect6_0, Effect0], effect => effect.SetActive(false));

    private IEnumerable<Wait> DeactivateParticlesIn(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Messenger.Broadcast(Constants.MSG_LAUNCH_CONTROLS_PRESSED_CLOSE);
    }

    private void RocketFart()
    {
        AudioManager.Instance?.PlaySound(Chance.Pick(FartLaunchSound));

        // Off first, so that a second joke in a row blows fresh bubbles.
        bubbles.SetActive(false);
        bubbles.SetActive(true);
        DeactivateParticles();
        _pendingBubbles?.Stop();
        _pendingBubbles = Run(DeactivateBubbles());
    }

    private IEnumerable<Wait> DeactivateBubbles()
    {
        yield return Wait.Seconds(fartBubbleDuration);
        bubbles.SetActive(false);
    }
}
