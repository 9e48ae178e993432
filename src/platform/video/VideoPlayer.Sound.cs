using Farwind.Platform.Audio;

namespace Farwind.Platform.Video;

public sealed partial class VideoPlayer
{
    private const float LargestDrift = 0.12f;

    private SoundClip? _sound;
    private Voice? _voice;

    /// <summary>The source whose volume, mute and mixer apply to the clip's sound; without one it plays as it is.</summary>
    public SoundSource? SoundOutput { get; set; }

    private void KeepSoundInStep()
    {
        if (_sound is null || Time >= _sound.Length || !Speaker.IsConnected)
        {
            return;
        }

        float gain = SoundOutput?.Gain ?? 1;
        if (_voice is null || Math.Abs(_voice.HeardSeconds - Time) > LargestDrift)
        {
            StopSound();
            _voice = new Voice(_sound, Time) { Gain = gain, IgnoresHold = FrameLoop.Modal is { } modal && Owner.IsUnder(modal) };
            Speaker.Add(_voice);
        }

        _voice.Gain = gain;
    }

    private void StopSound()
    {
        _voice?.IsStopped = true;
        _voice = null;
    }
}
