using Farwind.Platform.Storage;

namespace Farwind.Platform.Video;

/// <summary>A local video file. Asking for its length looks into the file, once, and waits for the answer.</summary>
public sealed class VideoClip
{
    private static readonly Dictionary<string, VideoClip> s_packaged = [];

    private readonly Lazy<VideoInfo> _info;

    private VideoClip(string name, string file)
    {
        (Name, File) = (name, file);
        _info = new Lazy<VideoInfo>(() => Decoder.Probe(file));
    }

    /// <summary>For a packaged clip, the path it was loaded by.</summary>
    public string Name { get; }

    /// <summary>In seconds; 0 when the file cannot be read.</summary>
    public float Length => InfoIfReadable?.Seconds ?? 0;

    /// <summary>Supplied by the desktop layer. A packaged clip is looked into again by the decoder that replaces another.</summary>
    internal static IVideoDecoder Decoder
    {
        get => field ?? throw new InvalidDataException("No video decoder is installed.");
        set
        {
            field = value;
            s_packaged.Clear();
        }
    }

    internal string File { get; }

    internal VideoInfo Info => _info.Value;

    private VideoInfo? InfoIfReadable
    {
        get
        {
            try
            {
                return Info;
            }
            catch (InvalidDataException)
            {
                // The player that is given this clip reports why.
                return null;
            }
        }
    }

    /// <summary>The packaged MP4 file at a path without extension, such as "Videos/intro".</summary>
    public static VideoClip Load(string path)
    {
        if (!s_packaged.TryGetValue(path, out VideoClip? clip))
        {
            string file = PackagedResources.FindFile(path, ".mp4") ?? throw new FileNotFoundException($"No video \"{path}\" is packaged.");
            s_packaged[path] = clip = new VideoClip(path, file);
        }

        return clip;
    }

    public static VideoClip FromFile(string file) => new(Path.GetFileName(file), Path.GetFullPath(file));

    public override string ToString() => Name;
}
