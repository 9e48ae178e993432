/*
 * Routes the named clips through PlaySound to the primary source, while the secondary and tertiary
 * sources are started and halted on their own. A missing clip or source makes a call do nothing,
 * not fail.
 */
namespace Farwind.App;

/// <summary>Plays the shell's interface sounds. Controls reach it through <c>Instance</c>, as a reloaded screen's own copy is inert.</summary>
public sealed class AudioManager : Singleton<AudioManager>
{
    public SoundSource? SoundSource { get; init; }

    public SoundSource? SecondarySoundSource { get; init; }

    public SoundSource? TertiarySoundSource { get; init; }

    public SoundClip? buttonClick { get; init; }

    public SoundClip? reportButtonClick { get; init; }

    public SoundClip? timerTick { get; init; }

    public SoundClip? radarBeepTarget { get; init; }

    public void PlaySound(SoundClip? clip)
    {
        if (clip is not null)
        {
            SoundSource?.PlayOneShot(clip);
        }
    }

    public void PlayButtonClick() => PlaySound(buttonClick);

    public void PlayReportButtonClick() => PlaySound(reportButtonClick);

    public void PlayTimerTick() => PlaySound(timerTick);

    public void PlayRadarBeepTarget() => PlaySound(radarBeepTarget);

    public void StopPrimarySound() => SoundSource?.Stop();

    /// <summary>
    /// Reaches the primary source only; the secondary source and the radio transmission go on.
    /// </summary>
    public void StopSound() => StopPrimarySound();

    public void PlaySoundSecondary() => SecondarySoundSource?.Play();

    public void StopSecondarySound() => SecondarySoundSource?.Stop();

    public void ResumeSecondarySound()
    {
        // The pattern also fails for a null source, and one that is already playing is left alone,
        // so repeated calls do not restart it.
        if (SecondarySoundSource is { IsPlaying: false })
        {
            PlaySoundSecondary();
        }
    }

    public void PlaySoundRadioTransmission() => TertiarySoundSource?.Play();

    public void StopRadioTransmission() => TertiarySoundSource?.Pause();
}
