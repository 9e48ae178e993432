using Farwind.Platform.Graphics;

namespace Farwind.Platform.Video;

/// <summary>One pass through a clip's frames. They are decoded off the frame thread, and those that are already late are passed over.</summary>
internal sealed class FrameFeed(VideoClip clip, Texture target, Action? shown, Action<Exception> fail) : IDisposable
{
    // A picture that ends this much before its declared length was cut short.
    private const float ToleratedShortfall = 0.5f;

    private readonly Lock _gate = new();
    private IFrameReader? _reader;
    private byte[]? _pixels;
    private int _framesRead;
    private bool _isBusy;
    private bool _isExhausted;
    private bool _isDisposed;

    /// <summary>Asks for the frame at a time. It is shown in a later frame of the app.</summary>
    public void Request(float seconds)
    {
        if (_isBusy || _isExhausted || (_framesRead > 0 && FrameAt(seconds) < _framesRead))
        {
            return;
        }

        _isBusy = true;
        BackgroundWork.Run(() => Task.FromResult(ReadUpTo(seconds)), reading =>
        {
            _isBusy = false;
            if (_isDisposed)
            {
                return;
            }

            if (reading.Exception is { } error)
            {
                fail(error.GetBaseException());
            }
            else if (reading.Finished())
            {
                target.ShowFrame(clip.Info.Width, clip.Info.Height, _pixels, topRowFirst: true);
                shown?.Invoke();
            }
        });
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            _reader?.Dispose();
        }
    }

    private int FrameAt(float seconds) => (int)(seconds * clip.Info.FramesPerSecond);

    private bool ReadUpTo(float seconds)
    {
        VideoInfo info = clip.Info;
        lock (_gate)
        {
            if (_isDisposed)
            {
                return false;
            }

            _reader ??= VideoClip.Decoder.OpenFrames(clip.File, info);
        }

        _pixels ??= new byte[info.Width * info.Height * 4];
        int before = _framesRead;
        while (_framesRead <= FrameAt(seconds) && !_isExhausted)
        {
            _isExhausted = !_reader.Read(_pixels);
            _framesRead += _isExhausted ? 0 : 1;
        }

        if (_isExhausted && (_framesRead == 0 || _framesRead < FrameAt(info.PictureSeconds - ToleratedShortfall)))
        {
            throw new InvalidDataException("The file ends before the clip does.");
        }

        return _framesRead > before;
    }
}
