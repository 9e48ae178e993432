/*
 * Tests synthesised sounds by their samples alone, for pitch, timing, and quiet ends and loops.
 */
using Farwind.Demo.Bake.Media;

namespace Farwind.Demo.Tests;

public sealed class MediaKitTests
{
    [Theory]
    [InlineData("A4", 440)]
    [InlineData("C5", 523.25)]
    [InlineData("F#3", 185)]
    [InlineData("Bb5", 932.33)]
    public void AMelodyPlaysItsNotesInTuneAndOnTheBeat(string note, double hertz)
    {
        // The dash is a rest of one 0.5 s beat; the note then rings for its full second, giving
        // 1.5 s.
        float[] samples = [.. Sound.Melody($"- {note}", beat: 0.5, pitch => Sound.Tone(pitch, 1, Wave.Triangle)).Samples];

        Assert.Equal(1.5 * Sound.Rate, samples.Length);
        Assert.All(samples[..(Sound.Rate / 2)], sample => Assert.Equal(0, sample));
        // Upward zero crossings in that one second count the cycles, which gives the pitch in
        // hertz.
        Assert.Equal(hertz, samples.Zip(samples.Skip(1)).Count(pair => pair.First < 0 && pair.Second >= 0), 1.5);
    }

    [Fact]
    public void NothingClicksAtItsEndsOrWhereItLoops()
    {
        Sound[] sounds = [Sound.Chime(880), Sound.Marimba(440), Sound.Pop(), Sound.Whoosh(), Sound.Pad(220), Sound.Tone(233, 0.31, Wave.Saw)];
        Assert.All(sounds, sound => Assert.InRange(Math.Abs(sound.Samples[0]) + Math.Abs(sound.Samples[^1]), 0, 0.01));

        // 83 Hz over 1.003 s is about 83.25 cycles, so the raw ends would not meet without
        // Seamless.
        Sound hum = Sound.From(1.003, t => Math.Sin(Math.Tau * 83 * t)).Seamless();
        Assert.Equal(hum.Samples[^1], hum.Samples[0], 0.02);
    }
}
