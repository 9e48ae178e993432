/*
 * Mixes short cues from a few building blocks and writes each as an Ogg file under the packaged
 * assets. Clack is the basic knock, Rattle scatters many of them, and Burst joins a rattle to a
 * crinkle and a pop. Wood plays notes on a marimba, and Fanfare layers three melodies.
 */
using Farwind.Demo.Bake.Media;

namespace Farwind.Demo.Bake;

/// <summary>The sounds of the building instructions. Those heard at every step are short, soft and wooden.</summary>
internal static class InstructionCues
{
    public static void Bake()
    {
        // The number given to Clack is a noise seed. The cues here use 1 to 6 and Rattle counts up
        // from 10, so no two of these knocks share one.
        Save("click", Sound.Pop(620).Mix(Clack(1), gain: 0.15), peak: 0.4);
        Save("step-forward", Wood("G4 C5", 0.06).Mix(Clack(2), gain: 0.3), peak: 0.4);
        // The notes of step-forward in reverse, so that the two directions answer each other. The
        // menu cues mirror each other in the same way.
        Save("step-back", Wood("C5 G4", 0.06), peak: 0.35);
        Save("parts-panel", Sound.Whoosh(0.22).Gain(0.5).Mix(Sound.Pop(440), at: 0.1), peak: 0.35);
        Save("card-snap", Clack(3).Mix(Sound.Marimba(392, 0.15), gain: 0.8), peak: 0.3);
        Save("menu-open", Wood("C5 E5 G5", 0.045), peak: 0.35);
        Save("menu-close", Wood("G5 E5 C5", 0.045), peak: 0.35);
        Save("switch-on", Sound.Pop(520).Mix(Sound.Pop(780), at: 0.07), peak: 0.4);
        Save("switch-off", Sound.Pop(620).Mix(Sound.Pop(390), at: 0.07), peak: 0.4);
        Save("check-mark", Sound.Melody("G5 C6+E6", 0.09), peak: 0.5);
        Save("check-mark-click", Sound.Chime(1047, 0.25), peak: 0.35);
        Save("bin-lid", Clack(4).Mix(Sound.Marimba(262, 0.2)).Mix(Clack(5), at: 0.08, gain: 0.6), peak: 0.4);
        Sound fall = Sound.Sweep(700, 180, 0.22).Fade(0.01, 0.08).Gain(0.5);
        // The thud enters at 0.2, just before the sweep of 0.22 runs out, so no gap opens between
        // fall and landing.
        Save("bin-drop", fall.Mix(Sound.Marimba(131), at: 0.2).Mix(Clack(6), at: 0.2), peak: 0.5);
        // Rattle gives each knock a slot of 0.7 / 16 = 0.044 and delays it by a fraction of that
        // slot: knock 1 falls at 1.618 slots, knock 2 at 2.236. The fraction stays below 1, so the
        // order holds and the last knock starts within the given length. Gain sinks from 1 to
        // 0.34.
        Save("bag-appear", Rattle(0.7, 16).Mix(Crinkle(0.7), gain: 0.25), peak: 0.45);
        Save("bag-tap", Burst(), peak: 0.55);
        Save("complete-part", Sound.Melody("E5 G5 C6", 0.09).Echo(), peak: 0.5);
        Save("complete-short", Sound.Melody("C5 E5 G5 C6+E6", 0.1).Echo(), peak: 0.55);
        Save("complete-long", Fanfare(), peak: 0.6);
    }

    /// <summary>Two bricks meeting.</summary>
    private static Sound Clack(int seed) => Sound.Noise(0.05, seed).HighPass(1200).LowPass(5000).Decay(0.006);

    /// <summary>Loose bricks knocking together at uneven times, ever more quietly.</summary>
    private static Sound Rattle(double seconds, int knocks) => Enumerable.Range(0, knocks).Aggregate(
        Sound.Silence(seconds),
        (sum, i) => sum.Mix(
            Clack(10 + i).Mix(Sound.Marimba(1400 + (i * 373 % 900), 0.04), gain: 0.2),
            at: (i + (i * 0.618 % 1)) * seconds / knocks,
            gain: 1 - (0.7 * i / knocks)));

    /// <summary>
    /// The seed is fixed, so calls differ in length alone. Half of that length goes to the closing
    /// fade.
    /// </summary>
    private static Sound Crinkle(double seconds) => Sound.Noise(seconds, 7).HighPass(3000).Tremolo(23, 0.9).Tremolo(7).Fade(0.03, seconds / 2);

    /// <summary>The bag swells for 0.4 s, pops, and spills.</summary>
    private static Sound Burst() => Crinkle(0.42).Gain(0.25)
        .Mix(Sound.Sweep(260, 620, 0.4).Fade(0.2, 0.03), gain: 0.12)
        .Mix(Sound.Pop(300), at: 0.4)
        .Mix(Sound.Melody("G5 C6 E6", 0.06), at: 0.44, gain: 0.25)
        .Mix(Rattle(0.9, 22), at: 0.45, gain: 0.7);

    /// <summary>
    /// A note lasts 0.22, longer than the beats passed in.
    /// </summary>
    private static Sound Wood(string notes, double beat) => Sound.Melody(notes, beat, hertz => Sound.Marimba(hertz, 0.22));

    /// <summary>
    /// At a beat of 0.14 the seventh and last chord is due at 6 × 0.14 = 0.84. The pad enters at
    /// 0.8 to carry it, and the high notes follow at 1.1.
    /// </summary>
    private static Sound Fanfare() => Sound.Melody("G4 C5 E5 G5 E5 G5 C6+E6+G5", 0.14)
        .Mix(Sound.Melody("C4+E4+G4", 1, hertz => Sound.Pad(hertz, 1.6)), at: 0.8, gain: 0.25)
        .Mix(Sound.Melody("C7 E7 G7 E7 C7 G7", 0.07), at: 1.1, gain: 0.15)
        .Echo();

    private static void Save(string name, Sound sound, double peak) => sound.SaveOgg(Output.Packaged($"Sounds/Instructions/{name}.ogg"), peak);
}
