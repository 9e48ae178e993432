namespace Farwind.Demo.Bake.Media;

/// <summary>A stretch of mono sound. Every operation returns a new one, so sounds can be shared and chained.</summary>
public sealed partial class Sound
{
    /// <summary>Samples per second.</summary>
    public const int Rate = 44100;

    private readonly float[] _samples;

    private Sound(float[] samples) => _samples = samples;

    public double Seconds => (double)_samples.Length / Rate;

    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>Samples a function of the time in seconds, in order.</summary>
    public static Sound From(double seconds, Func<double, double> wave)
    {
        float[] samples = new float[Count(seconds)];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = (float)wave((double)i / Rate);
        }

        return new Sound(samples);
    }

    public static Sound Silence(double seconds) => new(new float[Count(seconds)]);

    /// <summary>Adds another sound, starting so many seconds in. The result lasts until both have ended.</summary>
    public Sound Mix(Sound other, double at = 0, double gain = 1)
    {
        int offset = Count(at);
        float[] samples = new float[Math.Max(_samples.Length, offset + other._samples.Length)];
        _samples.CopyTo(samples, 0);
        for (int i = 0; i < other._samples.Length; i++)
        {
            samples[offset + i] += (float)(other._samples[i] * gain);
        }

        return new Sound(samples);
    }

    public Sound Then(Sound next, double gap = 0) => Mix(next, Seconds + gap);

    /// <summary>Starts the sound <paramref name="times"/> times, <paramref name="every"/> seconds apart.</summary>
    public Sound Repeat(int times, double every) => Enumerable.Range(1, times - 1).Aggregate(this, (sum, i) => sum.Mix(this, i * every));

    /// <summary>Cuts the sound, or pads it with silence, to a length.</summary>
    public Sound Lasting(double seconds)
    {
        float[] samples = [.. _samples];
        Array.Resize(ref samples, Count(seconds));
        return new Sound(samples);
    }

    /// <summary>Blends the end into the start, so that the sound loops without a click. It gets shorter by the overlap.</summary>
    public Sound Seamless(double overlap = 0.25)
    {
        int blend = Count(overlap);
        float[] samples = _samples[..^blend];
        for (int i = 0; i < blend; i++)
        {
            (float rising, float falling) = MathF.SinCos(MathF.PI / 2 * i / blend);
            samples[i] = samples[i] * rising + _samples[samples.Length + i] * falling;
        }

        return new Sound(samples);
    }

    /// <summary>Scales the sound so that its loudest sample has the given size.</summary>
    public Sound Peak(double level)
    {
        float loudest = _samples.Select(MathF.Abs).DefaultIfEmpty().Max();
        return loudest > 0 ? Gain(level / loudest) : this;
    }

    /// <summary>Writes an Ogg Vorbis file whose loudest sample is <paramref name="peak"/>.</summary>
    public void SaveOgg(string path, double peak = 0.6)
    {
        Sound levelled = Peak(peak);
        Tool.Encode(path, [.. RawInput("pipe:0"), "-c:a", "libvorbis", "-q:a", "2"], input => input.Write(levelled.Bytes));
    }

    internal ReadOnlySpan<byte> Bytes => System.Runtime.InteropServices.MemoryMarshal.AsBytes(Samples);

    internal static string[] RawInput(string source) => ["-f", "f32le", "-ar", $"{Rate}", "-ac", "1", "-i", source];

    private static int Count(double seconds) => (int)Math.Round(seconds * Rate);
}
