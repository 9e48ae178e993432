/*
 * Makes four films, each from a drawing function of the time and a soundtrack mixed to match, and
 * saves each as an MP4 with a still as its card. The drawing functions keep no state between
 * frames, so the still can be taken at any second and the films can be made in parallel. Picture
 * and sound are tied only by the times written in both, so moving an event in one means moving it
 * in the other.
 */
using Farwind.Demo.Content;
using static Farwind.Demo.Bake.Scenery;

namespace Farwind.Demo.Bake;

/// <summary>The short films of the video tab and the missions, with their card pictures.</summary>
internal static class Films
{
    /// <summary>
    /// The pace of Neighbours, shared by its picture, chords and narration. Five worlds take 16
    /// seconds; the film's length and the moment of its still are set separately and have to suit
    /// it.
    /// </summary>
    private const float SecondsPerWorld = 3.2f;

    /// <summary>
    /// In the order of the visit, which the lines spoken in NeighboursSound follow one for one.
    /// </summary>
    private static readonly (string Figure, string Name, float Height)[] s_worlds =
        [("sun", "The Sun", 860), ("earth", "Earth", 640), ("moon", "The Moon", 480), ("mars", "Mars", 560), ("ringed-planet", "Saturn", 640)];

    public static void Bake() => Parallel.Invoke(
        () => Bake(Videos.LiftOff, LiftOff, LiftOffSound(), stillAt: 5.1f),
        () => Bake(Videos.MoonLanding, MoonLanding, MoonLandingSound(), stillAt: 9.5f),
        () => Bake(Videos.RoverFriend, RoverFriend, RoverFriendSound(), stillAt: 9),
        () => Bake(Videos.Neighbours, Neighbours, NeighboursSound(), stillAt: 14.5f));

    private static void Bake(Video video, Action<SKCanvas, float> draw, Sound sound, float stillAt)
    {
        new Movie(video.Seconds, draw) { Size = new(1280, 720), Sound = sound }.SaveMp4(Output.Served(video.File));
        Output.SavePicture(Output.Served(video.ThumbnailFile), 960, 540, canvas =>
        {
            // The films draw in stage units, 1920 by 1080. Movie scales only its own canvas, so
            // the half-size card has to be scaled here.
            canvas.Scale(0.5f);
            draw(canvas, stillAt);
        });
    }

    private static void LiftOff(SKCanvas canvas, float time)
    {
        float climb = 75 * MathF.Pow(MathF.Max(0, time - 3.8f), 2.3f);
        // The view follows the climb but lags behind it: where Ramp is 1 the lag is 200, and the
        // rocket stays at 440 while the ground sinks away.
        float rise = MathF.Max(0, climb - (200 * Ramp(climb, 0, 420)));
        // Two ramps open and close the trembling, which sways at most 5 units either way and is
        // over once the second reaches 1.
        float shake = Ramp(time, 3, 3.6f) * (1 - Ramp(time, 5, 7)) * 5 * MathF.Sin(time * 60);
        canvas.LaunchSite(time, towerX: 750, rise, moonX: 1530);
        canvas.Rocket(960 + shake, 640 - climb + rise, 660, time, thrust: Ramp(time, 3, 4.4f));
        canvas.Smoke(960, 990 + rise, Ramp(time, 3, 5.6f), size: 1.25f);
        if (time < 3)
        {
            // Counts 3, 2, 1 in time with the spoken words at 0, 1 and 2 seconds, each figure
            // shrinking as it goes. At 1.4 seconds it shows 2 at size 380 - 28 = 352.
            canvas.Caption($"{3 - (int)time}", 1450, 560, 380 - (70 * (time % 1)), 0xFFD23F, 1 - Ramp(time % 1, 0.7f, 1));
        }

        canvas.Dissolve(Ramp(time, 7.6f, 8.4f), () =>
        {
            // Runs from 0 at 7.6 seconds to 1 at 12, and the whole flight through space is
            // measured by it.
            float flown = (time - 7.6f) / 4.4f;
            canvas.Space(time, new(-flown * 300, 0));
            canvas.Figure("earth", 760, 1560, 2000, 30 - (flown * 12));
            canvas.Rocket(240 + (flown * 1400), 560 - (MathF.Sin(flown * 2) * 270), 420, time, thrust: 0.9f, degrees: 58 + (flown * 34));
        });
    }

    /// <summary>
    /// The rumble starts with the engine at 3 seconds, and the pad from 7.5 to 12 lies under the
    /// flight through space.
    /// </summary>
    private static Sound LiftOffSound() => Sound.Speech("Three").Mix(Sound.Speech("Two"), 1).Mix(Sound.Speech("One"), 2)
        .Mix(Sound.Speech("Lift off!"), 3)
        .Mix(Rumble(6), 3, 0.7)
        .Mix(Sound.Melody("C5 E5 G5 C6 - G5 C6+E6", 0.3), 8, 0.3)
        .Mix(Sound.Melody("C3+G3+E4", 1, hertz => Sound.Pad(hertz, 4.5)), 7.5, 0.3)
        .Mix(Sound.Speech("Hello, space!"), 10.2);

    private static void MoonLanding(SKCanvas canvas, float time)
    {
        // Slows towards the ground: halfway, at 2.5 seconds, it is already 0.75, which puts the
        // lander at -200 + 645 = 445. From 5 seconds on it stays 1, with the lander upright at
        // 660.
        float down = 1 - MathF.Pow(1 - Math.Min(time / 5, 1), 2);
        canvas.Moonscape(time);
        canvas.Shadow(1300, 880, 300 * down);
        canvas.Lander(1300 - ((1 - down) * 420), -200 + (down * 860), 460, time, thrust: 1 - Ramp(time, 4.2f, 5), degrees: (1 - down) * -20);
        canvas.Dissolve(1 - Ramp(time, 5, 6.4f), () => canvas.Smoke(1300, 880, Ramp(time, 3.4f, 5.6f), size: 0.7f));

        float walked = Math.Clamp((time - 6.2f) / 2.7f, 0, 1);
        // Three hops of 0.9 seconds each between 6.2 and 8.9, matching the sweep that the
        // soundtrack repeats three times from 6.2.
        float hop = MathF.Abs(MathF.Sin(walked * 3 * MathF.PI)) * 190;
        canvas.Dissolve(Ramp(time, 5.9f, 6.3f), () =>
        {
            canvas.Shadow(1280 - (walked * 620), 910 + (walked * 90), 120 - (hop * 0.25f));
            canvas.Astronaut(1280 - (walked * 620), 760 + (walked * 30) - hop, 300 + (walked * 120), time, degrees: -hop * 0.05f);
        });
        float grown = Ramp(time, 8.9f, 9.3f) * 340;
        // Raising the middle by half the height keeps the foot at 960 while the flag grows.
        canvas.Figure("flag", 440, 960 - (grown / 2), grown);
    }

    private static Sound MoonLandingSound() => Rumble(5.2).Gain(0.45)
        .Mix(Sound.Speech("Slowly. Slowly.", wordsPerMinute: 120), 1)
        .Mix(Sound.Marimba(110), 4.9).Mix(Sound.Speech("Touch down!"), 5.1)
        .Mix(Sound.Sweep(220, 560, 0.3).Decay(0.12).Repeat(3, 0.9), 6.2, 0.5)
        .Mix(Sound.Melody("G4 C5 E5 G5+C6", 0.16), 8.9, 0.35)
        .Mix(Sound.Speech("We are on the Moon!"), 10);

    private static void RoverFriend(SKCanvas canvas, float time)
    {
        // The rover stays at x = 600 and the plain moves past it. The ramp begins a second before
        // the film, so the rover is already rolling in the first frame. Where it reaches 1, the
        // large crystals stop at 3420 - 1900 = 1520.
        float travelled = Ramp(time, -1, 6.4f) * 1900;
        float crystalX = 3420 - travelled;
        float peek = Ramp(time, 6.6f, 7.6f);
        float hop = time > 7.6f ? MathF.Abs(MathF.Sin((time - 7.6f) * 5)) * 70 : 0;
        canvas.RedPlain(time, travelled);
        canvas.Figure("crystals", 1700 - travelled, 770, 120);
        canvas.Shadow(crystalX - (peek * 330), 860 + (peek * 80), 140 * peek);
        // Drawn before the large crystals, so that the alien comes out from behind them, moving
        // left and growing from 110 to 410.
        canvas.Figure("alien", crystalX - (peek * 330), 780 - (peek * 40) - hop, 110 + (peek * 300), hop * 0.08f);
        canvas.Glow(crystalX, 690, 320, 0x7FE8FF, 0.45f + (0.1f * MathF.Sin(time * 4)));
        canvas.Figure("crystals", crystalX, 690, 400);
        canvas.Shadow(600, 970, 290);
        canvas.Rover(600, 765, 420, travelled);
        // The difference of two ramps fades the mark in from 5.6 seconds and out again from 7.2.
        canvas.Caption("?", 800, 440, 200, 0xFFD23F, Ramp(time, 5.6f, 5.9f) - Ramp(time, 7.2f, 7.5f));
    }

    /// <summary>
    /// The last of the 20 marimba notes starts at 19 × 0.27 = 5.13 seconds and ends at 5.53,
    /// leaving the question mark its own sound at 5.7. The greeting at 7.6 starts with the alien's
    /// hopping.
    /// </summary>
    private static Sound RoverFriendSound() =>
        Sound.Melody("C4 G4 E4 G4 C4 G4 E4 G4 F4 C5 A4 C5 F4 C5 A4 C5 G4 D5 B4 D5", 0.27, hertz => Sound.Marimba(hertz)).Gain(0.4)
        .Mix(Sound.Sweep(500, 900, 0.25), 5.7, 0.3)
        .Mix(Sound.Melody("E6 G6 C7", 0.12), 6.6, 0.25)
        .Mix(Sound.Speech("Hello! I am Zib.", "en-us+f5", pitch: 95), 7.6)
        .Mix(Sound.Melody("C6 E6 C6 G6", 0.11, hertz => Sound.Tone(hertz, 0.09, Wave.Triangle)), 9.5, 0.25)
        .Mix(Sound.Melody("C5 E5 G5 C5+E5+C6", 0.2), 10.3, 0.35);

    private static void Neighbours(SKCanvas canvas, float time)
    {
        const float Spacing = 1700;
        // Adds one ramp for each change of world, so the whole part tells which world is in view
        // and the fraction how far the next slide has gone. The slide to world 1 lasts from 2.5 to
        // 3.6 seconds.
        float place = Enumerable.Range(1, s_worlds.Length - 1).Sum(i => Ramp(time, (i * SecondsPerWorld) - 0.7f, (i * SecondsPerWorld) + 0.4f));
        canvas.Space(time, new(-place * 500, 0));
        for (int i = 0; i < s_worlds.Length; i++)
        {
            // World i stands at 1060 when place equals i; its neighbours are then 1700 to either
            // side, at -640 and 2760.
            float x = 1060 + ((i - place) * Spacing);
            canvas.Figure(s_worlds[i].Figure, x, 470, s_worlds[i].Height, MathF.Sin(time + i) * 4);
            canvas.Caption(s_worlds[i].Name, x, 930, 120);
        }

        canvas.Rocket(300, 760 + (MathF.Sin(time * 2) * 22), 260, time, thrust: 0.6f + (MathF.Sin(place % 1 * MathF.PI) * 0.6f), degrees: 76);
    }

    private static Sound NeighboursSound()
    {
        string[] lines = ["The Sun keeps us warm.", "Earth is our home.", "The Moon goes round us.", "Mars is red and dusty.", "Saturn has big rings!"];
        Sound music = Sound.Melody("C3+G3+E4 F3+C4+A4 A2+E3+C4 G3+D4+B4 C3+G3+E4", SecondsPerWorld, hertz => Sound.Pad(hertz, 4)).Gain(0.22);
        // The chime comes 0.2 seconds after a world's turn begins and the voice after 0.6, once
        // the slide has ended at 0.4.
        return lines.Index().Aggregate(music, (sum, line) => sum
            .Mix(Sound.Chime(784), (line.Index * SecondsPerWorld) + 0.2, 0.2)
            .Mix(Sound.Speech(line.Item), (line.Index * SecondsPerWorld) + 0.6));
    }

    /// <summary>
    /// The low-pass takes away much of the noise's level, so Peak restores it before the fade and
    /// callers can set gains against a known loudness. The second half sinks to silence.
    /// </summary>
    private static Sound Rumble(double seconds) => Sound.Noise(seconds).LowPass(260).Peak(1).Fade(0.8, seconds / 2);
}
