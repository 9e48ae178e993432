/*
 * Builds each sound from sweeps, whooshes and struck notes, and writes it as an Ogg file under the
 * packaged assets. Flap and Chirp give one recipe at several pitches, Tumble strings knocks
 * together, and Save turns a name into its path.
 */
using Farwind.Demo.Bake.Media;

namespace Farwind.Demo.Bake;

/// <summary>The sounds of the SDK's demo game.</summary>
internal static class GameSounds
{
    public static void Bake()
    {
        Save("flap-1", Flap(880), peak: 0.35);
        Save("flap-2", Flap(988), peak: 0.35);
        Save("flap-3", Flap(1175), peak: 0.35);
        Save("start", Sound.Melody("G4 D5 G5", 0.07, hertz => Sound.Marimba(hertz, 0.25)).Mix(Chirp(1568), at: 0.22, gain: 0.5), peak: 0.5);
        Save("level-up", Sound.Melody("D5 G5 B5 D6+G6", 0.08).Echo(), peak: 0.5);
        // In Tumble, knock 1 falls at 0.05 + 0.006 = 0.056 and knock 8 at 0.4 + 0.384 = 0.784, so
        // the gaps widen while the gain sinks from 0.81 to 0.18.
        Save("crash", Tumble().Mix(Sound.Sweep(620, 160, 0.45, Wave.Triangle).Fade(0.01, 0.2), gain: 0.35), peak: 0.55);
    }

    /// <summary>
    /// The pitch climbs to 1.6 times its start, as from 880 to 1408.
    /// </summary>
    private static Sound Chirp(double hertz) => Sound.Sweep(hertz, hertz * 1.6, 0.08).Fade(0.01, 0.04);

    private static Sound Flap(double hertz) => Sound.Whoosh(0.14).Mix(Chirp(hertz), at: 0.02, gain: 0.4);

    /// <summary>Bricks landing one after another, ever more softly.</summary>
    private static Sound Tumble() => Enumerable.Range(1, 8).Aggregate(
        Sound.Marimba(147, 0.3),
        (sound, i) => sound.Mix(Sound.Marimba(500 + (i * 370 % 600), 0.07), at: 0.05 * i + (0.006 * i * i), gain: 0.9 - (0.09 * i)));

    private static void Save(string name, Sound sound, double peak) => sound.SaveOgg(Output.Packaged($"Sounds/Game/{name}.ogg"), peak);
}
