/*
 * Plays clips over a running app and checks that the app stands still until the video closes.
 * Watch starts a routine on the app that plays the clip and then sets HasWatched, which can only
 * happen once the app runs again. Inputs counts what leaks through to the app, from the button
 * beneath or the back key. Dispose is part of each test, as it checks that no decoder process or
 * video is left.
 */
using Farwind.Platform.Animation;
using Farwind.Platform.Desktop;
using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using Farwind.Platform.Video;

namespace Farwind.Platform.Tests;

public sealed class FullScreenVideoTests : IDisposable
{
    private readonly TestHost _host = TestHost.Start(width: 640, height: 480);
    private readonly App _app = new();

    public FullScreenVideoTests() => Scene.Add(new Canvas { _app, new Button("beneath", () => _app.Inputs++).Fill() });

    public void Dispose()
    {
        _host.Dispose();
        Assert.Equal(0, ToolProcess.Running);
        Assert.False(FullScreenVideo.IsShowing);
    }

    [Fact]
    public void HoldsTheAppAndFitsThePictureUntilTheClipEnds()
    {
        // A tween of 0.2 seconds that still plays after several seconds shows that the app's time
        // is held.
        Tween tween = _app.Owner.ScaleTo(1, 0.2f);
        Watch(MadeByFfmpeg.Mp4);
        _host.Advance(0.5f);
        _host.Click(new Vector2(320, 240));

        Texture screen = Gpu.CaptureScreen();
        // The 160x90 picture is scaled by four to 640x360, leaving bars of 60 above and below. Y
        // counts from the bottom: 450 is in the upper bar, 400 in the white band from 340 to 420,
        // and 240 in the red.
        int[] rows = [450, 400, 240];
        Assert.Equal(["dark", "white", "red"], rows.Select(y => VideoTests.Name(screen.GetPixel(320, y))));

        _host.Click("pause video");
        _host.Advance(5);
        _host.Press(Key.Space);
        // 0.5 and 1.3 seconds have played, and the 5 while paused don't count, so 0.2 of the
        // clip's 2 are left.
        _host.Advance(1.3f);
        Assert.Equal((false, 0, true), (_app.HasWatched, _app.Inputs, tween.IsPlaying));

        _host.AdvanceUntil(() => _app.HasWatched, seconds: 0.5f);
    }

    [Fact]
    public void TheAppHearsNeitherHalfOfTheClosingKey()
    {
        Watch(MadeByFfmpeg.Mp4);
        _host.Advance(0.2f);
        _host.Press(Key.Back);
        _host.Step(2);
        Assert.Equal((true, 0), (_app.HasWatched, _app.Inputs));

        _host.Press(Key.Back);
        // Press and release fall in separate frames and count one each, so a key that does reach
        // the app adds two.
        Assert.Equal(2, _app.Inputs);
    }

    [Fact]
    public void ABrokenFileLetsTheAppGoOn()
    {
        Watch([1, 2, 3]);

        _host.AdvanceUntil(() => _app.HasWatched, seconds: 0.5f);
        Assert.True(_host.HasLogged("cannot be played"));
    }

    [Fact]
    public void QuittingInTheMiddleEndsTheDecoder()
    {
        Watch(MadeByFfmpeg.Mp4);
        _host.Advance(0.2f);

        // The test ends with the decoder running; Dispose then quits the host and expects none.
        Assert.Equal(1, ToolProcess.Running);
    }

    private void Watch(byte[] clip)
    {
        string file = Path.Combine(_host.DataFolder, "video.mp4");
        File.WriteAllBytes(file, clip);
        _app.Run(Steps());

        IEnumerable<Wait> Steps()
        {
            FullScreenVideo.Play(file);
            yield return Wait.EndOfFrame;
            _app.HasWatched = true;
        }
    }

    private sealed class App : Component
    {
        public int Inputs { get; set; }

        public bool HasWatched { get; set; }

        protected internal override void OnLateFrame() => Inputs += Input.WasPressed(Key.Back) || Input.WasReleased(Key.Back) ? 1 : 0;
    }
}
