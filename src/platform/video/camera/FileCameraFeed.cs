using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Video;

/// <summary>Shows a picture, or a clip over and over, as if a camera saw it.</summary>
internal sealed class FileCameraFeed : ICameraFeed
{
    private readonly VideoClip? _clip;
    private Texture? _still;
    private FrameFeed? _frames;
    private Exception? _failure;
    private int _loop;

    public FileCameraFeed(string file)
    {
        _still = ReadPicture(file);
        _clip = _still is null ? VideoClip.FromFile(file) : null;
    }

    /// <summary>The picture that the file holds, or null. Only a file that begins as a picture is read whole, so a long clip is not.</summary>
    internal static Texture? ReadPicture(string file)
    {
        using (var codec = SKCodec.Create(file))
        {
            if (codec is null)
            {
                return null;
            }
        }

        return Texture.Decode(File.ReadAllBytes(file));
    }

    public void Update(float seconds, Texture picture)
    {
        if (_failure is not null)
        {
            throw new InvalidDataException(_failure.Message, _failure);
        }

        if (_still is not null)
        {
            picture.ShowFrame(_still.Width, _still.Height, _still.Bytes);
            _still = null;
        }
        else if (_clip is { Info.Seconds: var length })
        {
            if (_frames is null || _loop != (int)(seconds / length))
            {
                _loop = (int)(seconds / length);
                _frames?.Dispose();
                _frames = new FrameFeed(_clip, picture, shown: null, error => _failure = error);
            }

            _frames.Request(seconds % length);
        }
    }

    public void Dispose() => _frames?.Dispose();
}
