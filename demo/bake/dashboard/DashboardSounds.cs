/*
 * Puts together the launch dashboard's audio from synthesised speech, tones and noise, and writes
 * it as Ogg files. Bake saves the single effects itself and takes the numbered sets from Jokes and
 * Channels. Control, Crew, Alien and Robot are voices that differ in speech settings, Talk strings
 * their lines into a conversation, and OnAir wraps a programme as a radio broadcast.
 */
namespace Farwind.Demo.Bake;

/// <summary>The countdown's voice, the radio's chatter, the jokes and the effects of the launch dashboard.</summary>
internal static class DashboardSounds
{
    /// <summary>
    /// The order matters: a word's position plus one becomes the number in its file name, so "One"
    /// is count-1.
    /// </summary>
    private static readonly string[] s_numbers = ["One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine", "Ten"];

    public static void Bake()
    {
        foreach ((int index, string number) in s_numbers.Index())
        {
            Save($"count-{index + 1}", Control(number + ".").Echo(0.09, 0.18, 2));
        }

        Save("warning", Sound.Melody("A5 E5 A5 E5", 0.13), 0.25);
        Save("lift-off", Control("Lift off!").Mix(Rumble(5), 0, 0.9).Mix(Sound.Melody("C5 E5 G5 C6 - G5 C6+E6", 0.17), 1.6, 0.35));
        // The tone swells from 70 to 130 hertz at about 3.1 s (sin(t × 0.5) peaks at t = π) and is
        // back near 78 when the 6 s end.
        Save("engine", Rumble(6).Mix(Sound.Tone(t => 70 + (60 * Math.Sin(t * 0.5)), 6, Wave.Triangle).Tremolo(18).Fade(0.3, 1), 0, 0.4));
        Save("blip", Sound.Melody("C6 E6 G6 C7", 0.12).Echo().Mix(Sound.Whoosh(2.4), 0.2, 0.4).Mix(Control("We are in space!"), 0.8, 1.3));
        Save("pop", Sound.Pop(480).Mix(Sound.Melody("G6 C7", 0.06), 0.05, 0.3), 0.5);
        // The middle pitch climbs from 620 to 935 over 0.35 s, with a fast wobble of 110 to either
        // side.
        Save("swerve", Sound.Tone(t => 620 + (900 * t) + (110 * Math.Sin(t * 70)), 0.35).Fade(0.02, 0.2), 0.35);
        Save("switch-on", Sound.Sweep(260, 1040, 0.5).Fade(0.1, 0.3).Gain(0.4).Then(Sound.Melody("E6 A6", 0.09).Gain(0.5), 0.3), 0.14);

        // It is heard for as long as the dashboard is open, so it is barely more than a breath.
        Save("static", Sound.Noise(4.25).LowPass(900).HighPass(200).Tremolo(0.5, 0.3).Seamless(), 0.035);
        // File numbers come from array positions, so an entry put in the middle renumbers those
        // after it. The same holds for the radio channels.
        Jokes().Index().ToList().ForEach(joke => Save($"joke-{joke.Index + 1}", joke.Item, 0.5));
        Channels().Index().ToList().ForEach(channel => Save($"radio-{channel.Index + 1}", OnAir(channel.Item), 0.5));
    }

    /// <summary>
    /// The number after a sound in Then is the pause before it. The -0.3 in the third joke makes
    /// the bubbles start before the tone has ended.
    /// </summary>
    private static Sound[] Jokes() =>
    [
        Raspberry(t => 120 - (70 * t), 0.7).Then(Bubbling(1)).Mix(Alien("Oops!"), 1.1),
        Raspberry(_ => 150, 0.12).Repeat(2, 0.2).Then(Raspberry(t => 130 + (420 * t), 0.4), 0.1).Then(Bubbling(2)).Mix(Alien("Excuse me!"), 1.2),
        Sound.Tone(t => 260 + (120 * Math.Sin(t * 55) * (1 - t)), 0.8).Decay(0.25).Then(Bubbling(3), -0.3).Mix(Alien("Bubbles!"), 1),
        Sound.Sweep(1100, 260, 0.6).Gain(0.4).Then(Raspberry(t => 90 - (40 * t), 0.4)).Then(Bubbling(4)).Mix(Alien("Try again!"), 1.3),
    ];

    /// <summary>
    /// In the tune, one bass note at 0.6 spans two melody notes at 0.3, which keeps the two lines
    /// together.
    /// </summary>
    private static Sound[] Channels() =>
    [
        Talk(Control("Space station, how is the view?"), Crew("Wonderful! I can see your house from here.")),
        Talk(Control("Rover, what have you found?"), Robot("A rock. Another rock. Ooh! A shiny rock.")),
        Talk(Alien("Hello, Earth! This is Zib. Do you have any biscuits?"), Sound.Melody("C6 E6 C6 G6", 0.1, Beep)),
        Sound.Melody("C5 C5 G5 G5 A5 A5 G5 - F5 F5 E5 E5 D5 D5 C5+E5", 0.3)
            .Mix(Sound.Melody("C4 E4 F4 E4 D4 C4 G3 C4", 0.6, hertz => Sound.Marimba(hertz, 0.8)), 0, 0.7),
        Talk(Crew("Help! My sandwich is floating away."), Control("Copy that. Follow that sandwich!")),
        Talk(Crew("How do you throw a party in space?"), Robot("You planet!"), Sound.Melody("G4 G4 C5+E5", 0.14, hertz => Sound.Marimba(hertz))),
    ];

    private static void Save(string name, Sound sound, double peak = 0.6) => sound.SaveOgg(Output.Packaged($"Sounds/Dashboard/{name}.ogg"), peak);

    private static Sound Control(string text) => Sound.Speech(text, wordsPerMinute: 145);

    private static Sound Crew(string text) => Sound.Speech(text, "en-gb+m3", 145, pitch: 60);

    private static Sound Alien(string text) => Sound.Speech(text, "en-us+f5", pitch: 95);

    private static Sound Robot(string text) => Sound.Speech(text, "en-us+m2", 135, pitch: 75).Tremolo(38, 0.6);

    /// <summary>
    /// Without a seed value, Aggregate starts from the first turn, so beeps fall between turns and
    /// not before the first. At least one turn is needed, as an empty list throws.
    /// </summary>
    private static Sound Talk(params Sound[] turns) => turns.Aggregate((sum, turn) => sum.Then(Beep(1320), 0.12).Then(turn, 0.25));

    /// <summary>
    /// The programme is brought to full level before the radio effect, so quiet and loud ones enter
    /// it alike. The beeps around it stay outside the effect.
    /// </summary>
    private static Sound OnAir(Sound programme) => Beep(880).Then(programme.Peak(1).Radio(), 0.1).Then(Beep(660), 0.1);

    private static Sound Beep(double hertz) => Sound.Tone(hertz, 0.09, Wave.Triangle).Gain(0.25);

    /// <summary>
    /// The level is set before the fade, and the fade-out takes 60% of the length: 3 s of a 5 s
    /// rumble.
    /// </summary>
    private static Sound Rumble(double seconds) => Sound.Noise(seconds).LowPass(320).Peak(1).Fade(0.3, seconds * 0.6);

    /// <summary>
    /// The given pitch wavers by 8%, so 150 hertz moves between 138 and 162.
    /// </summary>
    private static Sound Raspberry(Func<double, double> hertz, double seconds) =>
        Sound.Tone(t => hertz(t) * (1 + (0.08 * Math.Sin(t * 90))), seconds, Wave.Saw).Tremolo(31, 0.7).LowPass(1100).Fade(0.01, 0.06).Peak(1);

    private static Sound Bubbling(int seed)
    {
        // A fixed seed gives the same bubbles at each bake. Every bubble draws its pitch first and
        // its delay second, so swapping the draws changes the sound. Delays stay below 0.06
        // against a spacing of 0.13, which keeps the bubbles in order.
        var random = new Random(seed);
        return Enumerable.Range(0, 9).Aggregate(
            Sound.Silence(0), (sum, i) => sum.Mix(Sound.Pop(random.Next(400, 1100)), (i * 0.13) + (random.NextDouble() * 0.06), 0.5));
    }
}
