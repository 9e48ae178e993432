namespace Farwind.Demo.Bake.Media;

public sealed partial class Sound
{
    public Sound Gain(double factor) => Envelope(_ => factor);

    /// <summary>Multiplies the sound by a function of the time in seconds.</summary>
    public Sound Envelope(Func<double, double> level) => Map((sample, t) => sample * level(t));

    /// <summary>Rises from silence over the first seconds and sinks back over the last.</summary>
    public Sound Fade(double attack, double release) => Envelope(t => Rise(t, attack) * Rise(Seconds - t, release));

    /// <summary>Halves the level every <paramref name="halfLife"/> seconds.</summary>
    public Sound Decay(double halfLife) => Envelope(t => Math.Pow(0.5, t / halfLife));

    public Sound Tremolo(double hertz, double depth = 0.5) => Envelope(t => 1 - depth * (0.5 - 0.5 * Math.Cos(Math.Tau * hertz * t)));

    public Sound LowPass(double hertz) => LowPass(_ => hertz);

    /// <summary>Dulls everything above a frequency that may change over time.</summary>
    public Sound LowPass(Func<double, double> hertz)
    {
        double first = 0;
        double second = 0;
        return Map((sample, t) =>
        {
            double share = 1 - Math.Exp(-Math.Tau * hertz(t) / Rate);
            first += share * (sample - first);
            second += share * (first - second);
            return second;
        });
    }

    public Sound HighPass(double hertz) => Mix(LowPass(hertz), gain: -1);

    /// <summary>Thin, slightly overdriven and hissing, like a voice from orbit.</summary>
    public Sound Radio() => HighPass(450).LowPass(3200).Peak(1).Map((sample, _) => Math.Tanh(1.8 * sample))
        .Mix(Noise(Seconds).LowPass(3000), gain: 0.05).Fade(0.01, 0.03);

    public Sound Echo(double delay = 0.16, double feedback = 0.3, int repeats = 3) =>
        Enumerable.Range(1, repeats).Aggregate(this, (sum, i) => sum.Mix(this, i * delay, Math.Pow(feedback, i)));

    private static double Rise(double t, double seconds) => t >= seconds ? 1 : 0.5 - 0.5 * Math.Cos(Math.PI * t / seconds);

    private Sound Map(Func<double, double, double> change)
    {
        int i = 0;
        return From(Seconds, t => change(_samples[i++], t));
    }
}
