/*
 * Voices enter through Add, and the device's thread draws on them in Mix; one lock guards the list
 * they share. Mix sums into a cleared buffer and drops a voice once it reports its end. The end of
 * a run empties the list.
 */
namespace Farwind.Platform.Audio;

/// <summary>Sums the voices for the sound device. While no device listens, voices are simply dropped.</summary>
internal static class Speaker
{
    /// <summary>Stereo samples per second.</summary>
    public const int Rate = 44100;

    private const int MostVoices = 64;

    private static readonly Lock s_gate = new();
    private static readonly List<Voice> s_voices = [];

    static Speaker() => AppRun.Ended += Silence;

    public static bool IsConnected { get; set; }

    public static void Add(Voice voice)
    {
        if (!IsConnected)
        {
            return;
        }

        lock (s_gate)
        {
            if (s_voices.Count == MostVoices)
            {
                // A full list gives up its oldest voice that is stopped or does not loop. If all
                // are live loops, FindIndex returns -1 and Max makes that 0, the oldest of all.
                s_voices.RemoveAt(Math.Max(0, s_voices.FindIndex(other => other.IsStopped || !other.Loops)));
            }

            s_voices.Add(voice);
        }
    }

    /// <summary>Called on the device's thread.</summary>
    public static void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (s_gate)
        {
            // Counts down so that RemoveAt shifts only voices already mixed. While paused, no
            // voice is asked to mix, so each keeps its place.
            for (int i = s_voices.Count - 1; i >= 0 && !AppRun.IsPaused; i--)
            {
                if ((FrameLoop.Modal is null || s_voices[i].IgnoresHold) && !s_voices[i].MixInto(output))
                {
                    s_voices.RemoveAt(i);
                }
            }
        }

        foreach (ref Vector2 sample in output)
        {
            sample = Vector2.Clamp(sample, -Vector2.One, Vector2.One);
        }
    }

    private static void Silence()
    {
        lock (s_gate)
        {
            s_voices.Clear();
        }
    }
}
