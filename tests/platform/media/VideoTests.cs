/*
 * Plays clips through VideoPlayer and DeviceCamera and checks picture, sound, end and errors
 * against the host's clock. Clip writes bytes into the data folder and opens them as a video, and
 * Seen names the colour in the lower part of the player's picture. The test clip is red for its
 * first second and blue for its second, so a colour tells the position. Dispose also checks that
 * no decoder process outlives the host.
 */
using System.Text;
using Farwind.Platform.Audio;
using Farwind.Platform.Desktop;
using Farwind.Platform.Graphics;
using Farwind.Platform.Video;

namespace Farwind.Platform.Tests;

public sealed class VideoTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly VideoPlayer _player = Scene.Create("monitor").Attach(new VideoPlayer());
    private int _ends;

    public VideoTests() => _player.Ended += () => _ends++;

    public void Dispose()
    {
        Speaker.IsConnected = false;
        _host.Dispose();
        Assert.Equal(0, ToolProcess.Running);
    }

    /// <summary>
    /// The bounds are wide because the clip carries noise and is compressed with loss. Any other
    /// mix, such as yellow, also counts as "dark".
    /// </summary>
    internal static string Name(Colour colour) => (colour.R > 0.7f, colour.G > 0.7f, colour.B > 0.7f) switch
    {
        (true, true, true) => "white",
        (true, false, false) => "red",
        (false, false, true) => "blue",
        _ => "dark",
    };

    [Fact]
    public void PlaysUprightInStepWithTheClockAndLoops()
    {
        (_player.Clip, _player.Loops) = (Clip(MadeByFfmpeg.Mp4), true);
        Assert.Equal(2, _player.Clip.Length, 0.05f);
        _player.Play();

        _host.AdvanceUntil(() => _player.Time > 0.95f);
        // Y counts from the bottom and the white band fills the top 20 of 90 rows, so white at 85
        // proves that the picture is upright.
        Assert.Equal((160, 90, "white", "red"), (_player.Texture.Width, _player.Texture.Height, Name(_player.Texture.GetPixel(80, 85)), Seen));
        _host.Advance(0.1f);
        Assert.Equal("blue", Seen);

        _player.Pause();
        _host.Advance(3);
        _player.Play();
        _host.Advance(0.8f);
        // About 1.85 seconds have played, as the 3 seconds of the pause don't count. Another 0.4
        // pass the end at 2 and lead back into the red.
        Assert.Equal(0, _ends);
        _host.Advance(0.4f);
        // A looping clip raises Ended at each round while it goes on playing.
        Assert.Equal((1, true, "red"), (_ends, _player.IsPlaying, Seen));

        _player.Owner.SetActive(false);
        Assert.Equal((false, 0, 0), (_player.IsPlaying, _player.Time, ToolProcess.Running));
    }

    [Fact]
    public void ItsSoundFollowsTheOutputAndCatchesUpWithThePicture()
    {
        Speaker.IsConnected = true;
        _player.SoundOutput = _player.Owner.Attach(new SoundSource { IsMuted = true });
        _player.Clip = Clip(MadeByFfmpeg.Mp4);
        _player.Play();
        _host.AdvanceUntil(() => _player.Time > 0);
        Assert.Equal(0, SoundTests.Listen().Peak);

        _player.SoundOutput.IsMuted = false;
        _host.Step();
        Assert.Equal(440, SoundTests.Listen().Hertz, 11f);

        // The device has stood still meanwhile, so only a sound that was moved along can be over this soon.
        _host.AdvanceUntil(() => _player.Time > 1.8f);
        // Some 0.2 seconds of the tone are left, so it's heard within this half second and is over
        // by the next call.
        Assert.True(SoundTests.Listen(seconds: 0.5f).Peak > 0.05f);
        Assert.Equal(0, SoundTests.Listen().Peak);
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("random")]
    [InlineData("playlist")]
    [InlineData("no ffmpeg")]
    public void AFailureIsLoggedAndEndsPlayback(string how)
    {
        // A playable clip for the playlist row to point to: if the decoder followed the list,
        // playback would succeed and the test would fail.
        Clip(MadeByFfmpeg.Mp4, "private.mp4");
        // Set before the clip is made. In the "no ffmpeg" row the decoder is pointed at the data
        // folder, which has no such program.
        VideoClip.Decoder = new FfmpegDecoder(how == "no ffmpeg" ? _host.DataFolder : "");
        // Even a looping player must end once on a failure and not start again.
        _player.Loops = true;
        _player.Clip = Clip(how switch
        {
            "playlist" => Encoding.ASCII.GetBytes("ffconcat version 1.0\nfile private.mp4\nduration 2\n"),
            "no ffmpeg" => MadeByFfmpeg.Mp4,
            _ => MadeByFfmpeg.Damaged(MadeByFfmpeg.Mp4, how),
        });
        _player.Play();

        // The truncated file may show its first part before it fails, so the wait is longer than
        // the clip.
        _host.AdvanceUntil(() => !_player.IsPlaying, seconds: 3);

        // A failed clip still counts as prepared, so code that waits for that isn't stuck.
        Assert.Equal((1, true), (_ends, _player.IsPrepared));
        Assert.True(_host.HasLogged($"\"video.mp4\" cannot be played: {_player.Error}"));
    }

    [Fact]
    public void TheCameraShowsAPictureAClipOrADrawnScene()
    {
        Texture picture = Texture.Solid(Colour.White, 4, 2);
        // One red corner makes a flipped or mirrored picture differ in its bytes.
        picture.SetPixel(0, 0, new Colour(1, 0, 0));
        DeviceCamera.Source = Clip(picture.EncodePng(), "code.png").File;
        Assert.Equal(picture.Bytes, Film(seconds: 0.1f).Bytes);

        DeviceCamera.Source = Clip(MadeByFfmpeg.Mp4).File;
        Assert.Equal("blue", Name(Film(seconds: 1.5f).GetPixel(80, 30)));
        // Each Film starts a new stream at the beginning, and 2.5 seconds into a looping clip of 2
        // is 0.5, red again.
        Assert.Equal("red", Name(Film(seconds: 2.5f).GetPixel(80, 30)));

        DeviceCamera.Source = DeviceCamera.Automatic;
        // The drawn scene moves, so two moments differ.
        Assert.NotEqual(Film(seconds: 0.1f).Bytes.ToArray(), Film(seconds: 0.3f).Bytes.ToArray());
        Assert.True(_host.HasLogged("drawn scene"));

        DeviceCamera.Source = Clip([1, 2, 3]).File;
        Film(seconds: 0.1f);
        Assert.True(_host.HasLogged("gives no picture"));

        DeviceCamera.Source = DeviceCamera.None;
        Assert.Empty(DeviceCamera.Devices);
    }

    private string Seen => Name(_player.Texture.GetPixel(80, 30));

    private Texture Film(float seconds)
    {
        // A source that gives no picture must still be listed as a device, or this fails before
        // the log is checked.
        var stream = new CameraStream(Assert.Single(DeviceCamera.Devices));
        stream.Play();
        _host.Advance(seconds);
        stream.Stop();
        return stream.Texture;
    }

    private VideoClip Clip(byte[] bytes, string name = "video.mp4")
    {
        string file = Path.Combine(_host.DataFolder, name);
        File.WriteAllBytes(file, bytes);
        return VideoClip.FromFile(file);
    }
}
