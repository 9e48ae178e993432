/*
 * Checks playback positions against the host's clock and the sound itself against the samples that
 * Speaker mixes. No real device takes part: Listen pulls samples as one would, so the output moves
 * only when a test listens, while positions follow the frames. The tone is 440 Hz and about half a
 * second long.
 */
using Farwind.Platform.Audio;

namespace Farwind.Platform.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>
    /// The host is made first, as fields are set in this order and the source needs its scene.
    /// </summary>
    private readonly TestHost _host = new();
    private readonly SoundClip _tone = SoundClip.Decode("tone", MadeByFfmpeg.Ogg);
    private readonly SoundSource _source = Scene.Create("speaker").Attach(new SoundSource());

    public void Dispose()
    {
        Speaker.IsConnected = false;
        _host.Dispose();
    }

    /// <summary>What a device would play next: its frequency, from the zero crossings, and its peak.</summary>
    internal static (float Hertz, float Peak) Listen(float seconds = 0.1f)
    {
        var output = new Vector2[(int)(seconds * Speaker.Rate)];
        // The first 512 samples are thrown away, so what is measured starts a little after the
        // latest change.
        Speaker.Mix(new Vector2[512]);
        Speaker.Mix(output);
        // Counts the upward crossings on one channel and takes the peak from the other. In 0.1
        // seconds one crossing more or less is 10 Hz, hence the tolerance of 11 in the tests.
        return (output.Zip(output.Skip(1)).Count(pair => pair.First.X < 0 && pair.Second.X >= 0) / seconds, output.Max(sample => sample.Y));
    }

    [Fact]
    public void PositionsFollowTheFrameClockWithoutADevice()
    {
        Assert.Equal(0.5f, _tone.Length, 0.02f);
        (_source.Clip, _source.Loops, _source.Pitch) = (_tone, true, 2);
        _source.Play();
        _host.Advance(0.3f);
        // 0.3 seconds at double pitch cover 0.6 of the clip, one whole round and about 0.1 of the
        // next.
        Assert.Equal(0.6f - _tone.Length, _source.Time, 1e-3f);

        _source.Owner.SetActive(false);
        _source.PlayOneShot(_tone);
        _source.Time = 0.4f;
        _host.Advance(1);
        _source.Owner.SetActive(true);
        // Deactivating stops the source for good: the one-shot is ignored, the position can still
        // be set, and activating doesn't resume.
        Assert.Equal((false, 0.4f), (_source.IsPlaying, _source.Time));

        _source.Loops = false;
        _source.Resume();
        _host.Step(2);
        Assert.True(_source.IsPlaying);
        _host.Advance(0.05f);
        Assert.Equal((false, 0), (_source.IsPlaying, _source.Time));
        Assert.Equal(["tone"], _host.PlayedSounds);
    }

    [Fact]
    public void AOneShotKeepsItsPitchAndEndsByTheClockOrByStop()
    {
        Speaker.IsConnected = true;
        _source.Pitch = 1.5f;
        _source.PlayOneShot(_tone);
        _source.Pitch = 1;
        _host.Advance(0.3f);
        Assert.True(_source.IsPlaying);
        // 440 times 1.5, the pitch at the start of the shot and not the one set afterwards.
        Assert.Equal(660, Listen().Hertz, 11f);

        _source.Stop();
        Assert.Equal(0, Listen().Peak);

        _source.PlayOneShot(_tone);
        _host.Advance(0.55f);
        Assert.False(_source.IsPlaying);
    }

    [Fact]
    public void MixerAndMuteScaleWhatIsHeard()
    {
        Speaker.IsConnected = true;
        var mixer = new SoundMixer();
        (_source.Clip, _source.Loops, _source.Mixer) = (_tone, true, mixer);
        _source.Play();
        float full = Listen().Peak;
        Assert.Equal(0.125f, full, 0.02f);

        mixer.Snapshot(-40).TransitionTo(1);
        _host.Advance(0.5f);
        // Halfway to -40 dB is -20 dB, a tenth of the amplitude.
        Assert.Equal(0.1f, Listen().Peak / full, 0.01f);

        mixer.GainDb = SoundMixer.SilenceDb;
        _host.Step();
        Assert.Equal(0, Listen().Peak);

        (mixer.GainDb, _source.IsMuted) = (0, true);
        _host.Step();
        Assert.Equal(0, Listen(seconds: 1).Peak);

        _source.IsMuted = false;
        _host.Step();
        // Full strength shows that setting GainDb also ended the unfinished transition.
        Assert.Equal(1, Listen().Peak / full, 0.1f);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("random")]
    public void ADamagedFileIsReported(string how) =>
        Assert.Throws<InvalidDataException>(() => SoundClip.Decode("bad", MadeByFfmpeg.Damaged(MadeByFfmpeg.Ogg, how)));
}
