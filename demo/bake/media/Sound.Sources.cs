using System.Runtime.InteropServices;

namespace Farwind.Demo.Bake.Media;

/// <summary>The shape of a tone, from the softest to the buzziest.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,
    Saw,
}

public sealed partial class Sound
{
    private const double ClickGuard = 0.004;

    public static Sound Tone(double hertz, double seconds, Wave wave = Wave.Sine) => Tone(_ => hertz, seconds, wave);

    /// <summary>A tone that glides evenly in pitch.</summary>
    public static Sound Sweep(double fromHertz, double toHertz, double seconds, Wave wave = Wave.Sine) =>
        Tone(t => fromHertz * Math.Pow(toHertz / fromHertz, t / seconds), seconds, wave);

    /// <summary>A tone whose frequency is a function of the time: sirens, wobbles, raspberries.</summary>
    public static Sound Tone(Func<double, double> hertz, double seconds, Wave wave = Wave.Sine)
    {
        double phase = 0;
        return From(seconds, t =>
        {
            double frequency = hertz(t);
            phase += Math.Tau * frequency / Rate;
            return Harmonics(wave, phase, frequency);
        }).Fade(ClickGuard, ClickGuard);
    }

    /// <summary>White noise; the same seed gives the same noise.</summary>
    public static Sound Noise(double seconds, int seed = 1)
    {
        var random = new Random(seed);
        return From(seconds, _ => random.NextDouble() * 2 - 1);
    }

    /// <summary>A small, bright bell.</summary>
    public static Sound Chime(double hertz, double seconds = 0.9) => Struck(hertz, seconds, (1, 1), (2, 0.35), (3.01, 0.12), (4.2, 0.06));

    /// <summary>A round, wooden note.</summary>
    public static Sound Marimba(double hertz, double seconds = 0.4) => Struck(hertz, seconds, (1, 1), (4, 0.22), (9.2, 0.04));

    /// <summary>A soft, swelling note to lay under a clip.</summary>
    public static Sound Pad(double hertz, double seconds = 2) => Tone(hertz * 0.997, seconds, Wave.Triangle)
        .Mix(Tone(hertz * 1.003, seconds, Wave.Triangle)).Gain(0.3).Fade(seconds * 0.3, seconds * 0.45);

    /// <summary>A bubble bursting: good for taps.</summary>
    public static Sound Pop(double hertz = 520) => Sweep(hertz * 0.7, hertz * 1.7, 0.09).Decay(0.02);

    /// <summary>Air rushing past: it brightens and darkens again.</summary>
    public static Sound Whoosh(double seconds = 0.4) => Noise(seconds)
        .LowPass(t => 300 + 2600 * Math.Pow(Math.Sin(Math.PI * t / seconds), 2)).Fade(seconds * 0.4, seconds * 0.6).Peak(1);

    /// <summary>
    /// Notes one beat apart, such as "C5 E5 - C5+G5": a dash rests and a plus joins a chord.
    /// The instrument turns a frequency into a sound; it is <see cref="Chime"/> unless given.
    /// </summary>
    public static Sound Melody(string notes, double beat, Func<double, Sound>? instrument = null) => notes
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .SelectMany((chord, i) => chord.Split('+').Where(note => note != "-").Select(note => (Hertz: Note(note), At: i * beat)))
        .Aggregate(Silence(0), (sum, note) => sum.Mix(instrument?.Invoke(note.Hertz) ?? Chime(note.Hertz), note.At));

    /// <summary>The frequency of a note such as "A4", "F#5" or "Bb3".</summary>
    public static double Note(string name)
    {
        int semitone = "C D EF G A B".IndexOf(name[0], StringComparison.Ordinal) + name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        return 440 * Math.Pow(2, (semitone - 9) / 12.0 + (name[^1] - '4'));
    }

    /// <summary>Speaks a text with espeak-ng.</summary>
    /// <param name="text">What to say.</param>
    /// <param name="voice">A language with an optional variant, such as "en-gb+m3".</param>
    /// <param name="wordsPerMinute">The pace.</param>
    /// <param name="pitch">0 to 99.</param>
    public static Sound Speech(string text, string voice = "en-us+f3", int wordsPerMinute = 150, int pitch = 55)
    {
        byte[] wave = Tool.Run("espeak-ng", ["--stdout", "-z", "-v", voice, "-s", $"{wordsPerMinute}", "-p", $"{pitch}", "--", text]);
        byte[] raw = Tool.Run(
            "ffmpeg", ["-v", "error", "-i", "pipe:0", "-f", "f32le", "-ar", $"{Rate}", "-ac", "1", "pipe:1"], input => input.Write(wave));
        return new Sound(MemoryMarshal.Cast<byte, float>(raw).ToArray()).LowPass(6000).Fade(ClickGuard, ClickGuard).Peak(1);
    }

    // Higher partials die away sooner, as they do in a struck bar or bell.
    private static Sound Struck(double hertz, double seconds, params (double Ratio, double Level)[] partials) => partials
        .Where(partial => hertz * partial.Ratio < Rate / 2)
        .Aggregate(Silence(seconds), (sum, partial) =>
            sum.Mix(Tone(hertz * partial.Ratio, seconds).Decay(seconds / 7 / Math.Sqrt(partial.Ratio)), gain: partial.Level));

    // Summing only the harmonics that the sample rate can carry keeps buzzy waves free of aliasing.
    private static double Harmonics(Wave wave, double phase, double hertz)
    {
        int highest = wave == Wave.Sine ? 1 : (int)Math.Clamp(Rate / 2 / hertz, 1, 24);
        double sum = 0;
        for (int n = 1; n <= highest; n += wave == Wave.Saw ? 1 : 2)
        {
            sum += Math.Sin(n * phase) * (wave == Wave.Triangle ? (n % 4 == 1 ? 1.0 : -1.0) / (n * n) : 1.0 / n);
        }

        return sum;
    }
}
