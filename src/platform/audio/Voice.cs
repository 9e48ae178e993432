namespace Farwind.Platform.Audio;

/// <summary>
/// A clip on its way out of the speaker. The frame thread only ever writes to it and the device's thread only reads what was
/// written, so nothing in the app can come to depend on the device.
/// </summary>
internal sealed class Voice(SoundClip clip, double startSeconds)
{
    // Changes of level are spread over about 5 ms, which avoids clicks.
    private const float GainStep = 1f / 256;

    private double _frame = startSeconds * clip.Rate;
    private float? _heardGain;

    public float Gain { get; set; }

    public float Pitch { get; set; } = 1;

    public bool Loops { get; set; }

    public bool IsStopped { get; set; }

    /// <summary>Goes on while the rest of the app is held, as the full-screen video's sound does.</summary>
    public bool IgnoresHold { get; init; }

    /// <summary>How far the device has got. Only for keeping a video's sound in step with its picture.</summary>
    public double HeardSeconds => Volatile.Read(ref _frame) / clip.Rate;

    /// <summary>Adds the next samples to the output. Returns false once there are none left.</summary>
    public bool MixInto(Span<Vector2> output)
    {
        float goal = IsStopped ? 0 : Gain;
        float gain = _heardGain ?? (startSeconds > 0 ? 0 : goal);
        double step = (double)Pitch * clip.Rate / Speaker.Rate;
        int frames = clip.Frames;
        double position = _frame;
        for (int i = 0; i < output.Length && position < frames; i++)
        {
            int frame = (int)position;
            int following = frame + 1 < frames ? frame + 1 : Loops ? 0 : frame;
            gain += Math.Clamp(goal - gain, -GainStep, GainStep);
            output[i] += Vector2.Lerp(clip.At(frame), clip.At(following), (float)(position - frame)) * gain;
            position = Loops ? (position + step) % frames : position + step;
        }

        _heardGain = gain;
        Volatile.Write(ref _frame, position);
        return position < frames && !(IsStopped && gain == 0);
    }
}
