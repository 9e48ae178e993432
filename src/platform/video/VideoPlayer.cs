using Farwind.Platform.Graphics;

namespace Farwind.Platform.Video;

/// <summary>
/// Plays a clip into <see cref="Texture"/>, with its sound. The position follows the frame clock. A clip that cannot be played logs why
/// and then behaves as one without length, so nothing waits for ever. Disabling the player stops it.
/// </summary>
public sealed partial class VideoPlayer : Component
{
    private CancellationTokenSource? _preparing;
    private FrameFeed? _frames;
    private bool _hasFirstFrame;

    /// <summary>The clip has run to its end, or has failed while playing. A looping player raises it every time round.</summary>
    public event Action? Ended;

    /// <summary>Giving it another clip stops the one it had.</summary>
    public VideoClip? Clip
    {
        get;
        set
        {
            if (field != value)
            {
                Stop();
                (field, _sound, IsPrepared, Error) = (value, null, false, null);
            }
        }
    }

    /// <summary>Always the same object; it takes the clip's size with the first frame and keeps the last one shown.</summary>
    public Texture Texture { get; } = Texture.Solid(Colour.Black);

    public bool Loops { get; set; }

    public bool PlaysOnEnable { get; set; }

    /// <summary>Preparation is over, whether it succeeded or left an <see cref="Error"/>.</summary>
    public bool IsPrepared { get; private set; }

    /// <summary>True from <see cref="Play"/> on, also while the clip is still being prepared.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Why the clip cannot be played.</summary>
    public string? Error { get; private set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time { get; private set; }

    /// <summary>Reads the clip's size and sound in the background.</summary>
    public void Prepare()
    {
        if (Clip is not { } clip || IsPrepared || _preparing is not null)
        {
            return;
        }

        CancellationTokenSource preparing = _preparing = new CancellationTokenSource();
        BackgroundWork.Run(() => Task.FromResult(clip.Info.HasSound ? VideoClip.Decoder.ReadSound(clip.File, preparing.Token) : null), reading =>
        {
            if (preparing != _preparing)
            {
                return;
            }

            (_preparing, IsPrepared) = (null, true);
            if (reading.Exception is { } error)
            {
                Fail(error.GetBaseException());
            }
            else
            {
                _sound = reading.Finished();
            }
        });
    }

    /// <summary>Starts, or goes on after a pause. It prepares the clip if need be.</summary>
    public void Play()
    {
        IsPlaying = Clip is not null && IsAttached && Enabled && Owner.ActiveInHierarchy;
        Prepare();
    }

    public void Pause()
    {
        IsPlaying = false;
        StopSound();
    }

    /// <summary>Goes back to the start, playing or not as before.</summary>
    public void Rewind()
    {
        _frames?.Dispose();
        (_frames, _hasFirstFrame, Time) = (null, false, 0);
        StopSound();
    }

    /// <summary>Goes back to the start and ends the decoder.</summary>
    public void Stop()
    {
        _preparing?.Cancel();
        (_preparing, IsPlaying) = (null, false);
        Rewind();
    }

    protected override void OnEnabled()
    {
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnFrame()
    {
        if (!IsPlaying || !IsPrepared)
        {
            return;
        }

        // The clock waits for the decoder's first picture, so that picture and sound set off together.
        Time += _hasFirstFrame ? Clock.UnscaledDelta : 0;
        if (Error is not null || Time >= Clip!.Info.Seconds)
        {
            IsPlaying = Loops && Error is null;
            Rewind();
            Ended?.Invoke();
            return;
        }

        _frames ??= new FrameFeed(Clip, Texture, () => _hasFirstFrame = true, Fail);
        _frames.Request(_hasFirstFrame ? Time + Clock.UnscaledDelta : 0);
        if (_hasFirstFrame)
        {
            KeepSoundInStep();
        }
    }

    protected override void OnDisabled() => Stop();

    protected override void OnDestroyed()
    {
        Stop();
        Texture.Destroy();
    }

    private void Fail(Exception error)
    {
        Error = error.Message;
        DebugLog.Warning($"The video \"{Clip}\" cannot be played: {Error}");
        Rewind();
    }
}
