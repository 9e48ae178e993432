using System.Diagnostics.CodeAnalysis;
using Farwind.Platform.Audio;

namespace Base;

/// <summary>Plays sound cues. A missing source or clip is noted on the console and plays nothing.</summary>
public static class AudioUtils
{
    private const float minPitch = 0.75f;
    private const float maxPitch = 1.15f;

    /// <summary>Plays the clip once, over whatever the source is playing. The pitch stays on the source.</summary>
    public static void PlayASound(SoundSource? source, SoundClip? clip, bool randomPitch = false)
    {
        if (CanPlay(source, clip))
        {
            source.Pitch = randomPitch ? Chance.Range(minPitch, maxPitch) : 1;
            source.PlayOneShot(clip);
        }
    }

    /// <summary>Plays one of the clips, drawn at random.</summary>
    public static void PlayASound(SoundSource? source, IReadOnlyList<SoundClip>? clips, bool randomPitch = false) =>
        PlayASound(source, clips is { Count: > 0 } ? Chance.Pick(clips) : null, randomPitch);

    /// <summary>Replaces what the source is playing, at the pitch that it has, whatever the flag says.</summary>
    public static void PlaySound(SoundSource? source, SoundClip? clip, bool randomPitch = false)
    {
        if (CanPlay(source, clip))
        {
            source.Stop();
            source.Clip = clip;
            source.Play();
        }
    }

    public static void StopSound(SoundSource? source) => source.IfAlive()?.Stop();

    private static bool CanPlay([NotNullWhen(true)] SoundSource? source, [NotNullWhen(true)] SoundClip? clip)
    {
        if (source.IsAlive() && clip is not null)
        {
            return true;
        }

        DebugLog.Info(source.IsAlive() ? "No Audio Clip Given" : "No Audio Source Given");
        return false;
    }
}
