using Farwind.Platform.Interface;

namespace Farwind.Platform.Video;

/// <summary>
/// Plays a file over the whole screen and holds the rest of the app until it ends, fails or is closed.
/// A sequence that starts it therefore goes on only afterwards.
/// </summary>
public sealed class FullScreenVideo : Component
{
    private const float ControlsStaySeconds = 2.5f;
    private const float ControlsFadeSeconds = 0.3f;

    private readonly VideoPlayer _player;
    private readonly PanelGroup _controls = new();
    private readonly IconButton _pause;
    private readonly VideoControlsStyle _style;
    private readonly Panel _progress;
    private float _untouchedSeconds;
    private bool _backKeyIsOurs;

    private FullScreenVideo(VideoClip clip, VideoControlsStyle style)
    {
        _style = style;
        _player = new VideoPlayer { Clip = clip, PlaysOnEnable = true };
        _player.Ended += Close;
        _pause = new IconButton("pause video", Icons.Pause, TogglePause, style.Pause);
        _progress = new Panel(style.Progress, PanelStyle.Round);
    }

    public static bool IsShowing => FrameLoop.Modal?.Get<FullScreenVideo>() is not null;

    /// <summary>Why the file could not be played to its end.</summary>
    public string? Error => _player.Error;

    /// <summary>Replaces a video that is already showing.</summary>
    /// <param name="style">By default <see cref="VideoControlsStyle.Plain"/>.</param>
    public static FullScreenVideo Play(string file, VideoControlsStyle? style = null)
    {
        FrameLoop.Modal?.DestroyNow();
        var video = new FullScreenVideo(VideoClip.FromFile(file), style ?? VideoControlsStyle.Plain);
        Canvas screen = video.CreateLayout();
        Scene.Add(screen).MakePersistent();
        FrameLoop.Modal = screen;
        Focus.Clear();
        return video;
    }

    protected internal override void OnFrame()
    {
        // Closing on the key's release, and at the end of that frame, leaves the app neither half of the stroke.
        _backKeyIsOurs |= Input.WasPressed(Key.Back);
        if (_backKeyIsOurs && Input.WasReleased(Key.Back))
        {
            Close();
        }
        else if (Input.WasPressed(Key.Space))
        {
            TogglePause();
        }

        bool isWanted = !_player.IsPlaying || Input.MouseDelta != Vector2.Zero || Input.Touches.Count > 0;
        _untouchedSeconds = isWanted ? 0 : _untouchedSeconds + Clock.UnscaledDelta;
        _controls.Alpha += (_untouchedSeconds < ControlsStaySeconds ? 1 : -1) * Clock.UnscaledDelta / ControlsFadeSeconds;
        if (_player.Time > 0)
        {
            _progress.AnchorMax = new Vector2(_player.Time / _player.Clip!.Length, 1);
        }

        FrameLoop.Wake(0.1f);
    }

    protected override void OnDestroyed() => FrameLoop.Modal = null;

    private Canvas CreateLayout() => new("full-screen video", sortOrder: int.MaxValue)
    {
        this,
        _player,
        new Panel(Colour.Black).Fill(),
        new Picture(_player.Texture).Fill(),
        new Element("video controls")
        {
            _controls,
            new IconButton("close video", Icons.Close, Close, _style.Close).Pin(Anchor.TopRight, 40, 40),
            new Panel(_style.Bar, PanelStyle.Round)
            {
                _pause.Pin(Anchor.Left, 20, 4),
                new Panel(_style.Track, PanelStyle.Round) { _progress.Between(Vector2.Zero, Vector2.UnitY) }.Fill(152, 60, 56, 60),
            }.Sized(1040, 144).Pin(Anchor.Bottom, y: 40),
        }.Fill(),
    };

    private void TogglePause()
    {
        if (_player.IsPlaying)
        {
            _player.Pause();
        }
        else
        {
            _player.Play();
        }

        _pause.Icon.Artwork = _player.IsPlaying ? Icons.Pause : Icons.Play;
    }

    private void Close() => Owner.Destroy();
}
