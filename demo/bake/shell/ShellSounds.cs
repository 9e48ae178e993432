/*
 * Composes short effects from synthesised notes and saves each as Ogg. Gains inside a mix set only
 * the balance, because saving scales the whole to the given peak.
 */
using Farwind.Demo.Bake.Media;

namespace Farwind.Demo.Bake;

/// <summary>The sounds of the shell's controls.</summary>
internal static class ShellSounds
{
    public static void Bake()
    {
        Save("click", Sound.Pop(560).Mix(Sound.Marimba(Sound.Note("G5"), 0.14), gain: 0.35), peak: 0.45);
        Save("report", Sound.Melody("E5 B5", beat: 0.07, hertz => Sound.Marimba(hertz, 0.3)), peak: 0.45);
        Save("badge", Sound.Melody("C5 E5 G5 C6 - G5 C6+E6+G6", beat: 0.13).Echo(), peak: 0.5);
        Save("tick", Sound.Marimba(Sound.Note("A5"), 0.1), peak: 0.3);
        // The echoes follow after 0.14 and 0.28 seconds, at 0.25 and 0.0625 of the level.
        Save("radar-beep", Sound.Chime(Sound.Note("E6"), 0.35).Echo(0.14, 0.25, 2), peak: 0.2);
    }

    private static void Save(string name, Sound sound, double peak) => sound.SaveOgg(Output.Packaged($"Sounds/Shell/{name}.ogg"), peak);
}
