using System.Collections.Concurrent;
using Farwind.Platform.Storage;
using NVorbis;

namespace Farwind.Platform.Audio;

/// <summary>A decoded sound. It never changes, so every source and every run can share it.</summary>
public sealed class SoundClip
{
    private const int LongestSeconds = 600;

    private static readonly ConcurrentDictionary<string, SoundClip> s_packaged = [];

    private readonly short[] _samples;
    private readonly int _channels;

    /// <param name="name">What logs and tests call it.</param>
    /// <param name="samples">The channels interleaved.</param>
    /// <param name="channels">Only the first two are heard.</param>
    /// <param name="rate">Samples per second and channel.</param>
    public SoundClip(string name, short[] samples, int channels, int rate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(channels);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(rate);
        (Name, _samples, _channels, Rate) = (name, samples, channels, rate);
    }

    /// <summary>For a packaged clip, the path it was loaded by.</summary>
    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)Frames / Rate;

    internal int Rate { get; }

    internal int Frames => _samples.Length / _channels;

    /// <summary>The packaged Ogg Vorbis file at a path without extension, such as "Sounds/click".</summary>
    public static SoundClip Load(string path) => s_packaged.GetOrAdd(path, static path => Decode(
        path, File.ReadAllBytes(PackagedResources.FindFile(path, ".ogg") ?? throw new FileNotFoundException($"No sound \"{path}\" is packaged."))));

    /// <exception cref="InvalidDataException">The bytes are not a whole Ogg Vorbis file.</exception>
    public static SoundClip Decode(string name, byte[] ogg)
    {
        try
        {
            RequireWholePages(ogg);
            using var reader = new VorbisReader(new MemoryStream(ogg));
            var samples = new List<short>();
            float[] block = new float[4096 * reader.Channels];
            for (int count; (count = reader.ReadSamples(block, 0, block.Length)) > 0;)
            {
                foreach (float sample in block.AsSpan(0, count))
                {
                    samples.Add((short)(sample * short.MaxValue));
                }

                if (samples.Count / reader.Channels / reader.SampleRate > LongestSeconds)
                {
                    throw new InvalidDataException("It is too long.");
                }
            }

            return new SoundClip(name, [.. samples], reader.Channels, reader.SampleRate);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The sound \"{name}\" cannot be read: {error.Message}", error);
        }
    }

    public override string ToString() => Name;

    /// <summary>Left and right at a frame, each -1 to 1.</summary>
    internal Vector2 At(int frame) =>
        new Vector2(_samples[frame * _channels], _samples[frame * _channels + Math.Min(1, _channels - 1)]) / short.MaxValue;

    // The decoder takes a file that was cut short for a shorter sound.
    private static void RequireWholePages(ReadOnlySpan<byte> ogg)
    {
        const int HeaderSize = 27;
        const int EndOfStream = 4;
        bool ended = false;
        while (ogg.Length >= HeaderSize && ogg.StartsWith("OggS"u8) && ogg.Length >= HeaderSize + ogg[HeaderSize - 1])
        {
            int size = HeaderSize;
            foreach (byte segment in ogg.Slice(HeaderSize, ogg[HeaderSize - 1]))
            {
                size += 1 + segment;
            }

            ended = size <= ogg.Length && (ogg[5] & EndOfStream) != 0;
            ogg = ogg[Math.Min(size, ogg.Length)..];
        }

        if (!ended)
        {
            throw new InvalidDataException("It is not an Ogg file, or its end is missing.");
        }
    }
}
