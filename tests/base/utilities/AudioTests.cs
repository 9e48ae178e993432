/*
 * Plays cues through one source whose pitch starts at 2, so that a changed pitch shows whether a
 * call got as far as setting it.
 */
using Farwind.Platform.Audio;

namespace Farwind.Base.Tests;

public sealed class AudioTests
{
    [Fact]
    public void ACueSetsThePitchUnlessItsClipIsMissing()
    {
        using var app = TestHost.Start();
        SoundSource source = Scene.Create("Cues").Attach(new SoundSource { Pitch = 2 });
        var clip = new SoundClip("click", new short[4410], 1, 44100);

        // Without a clip the call logs a line and returns with the pitch still at 2.
        AudioUtils.PlayASound(source, clip: null);
        Assert.Equal((2, false, true), (source.Pitch, source.IsPlaying, app.HasLogged("No Audio Clip Given")));

        AudioUtils.PlayASound(source, [clip], randomPitch: true);
        Assert.InRange(source.Pitch, 0.75f, 1.15f);

        AudioUtils.PlayASound(source, clip);
        // A plain cue sets the pitch back to 1, whatever the random one left.
        Assert.Equal((1, true), (source.Pitch, source.IsPlaying));
    }
}
