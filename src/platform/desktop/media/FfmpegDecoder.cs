/*
 * Reads video files by running ffprobe and ffmpeg through ToolProcess and taking what they write
 * to standard output. Probe comes first: it settles the size and frame rate, and OpenFrames has
 * ffmpeg deliver frames of that size and rate as bare pixels, which FrameReader cuts apart by
 * length alone. ReadSound stands apart from the frames and returns the track in one piece. Files
 * that cannot be read end in InvalidDataException.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text.Json;
using Farwind.Platform.Audio;
using Farwind.Platform.Video;

namespace Farwind.Platform.Desktop;

/// <summary>Decodes video with the system's ffmpeg and ffprobe, as child processes.</summary>
/// <param name="folder">Where the two programs are; empty for the search path.</param>
internal sealed class FfmpegDecoder(string folder = "") : IVideoDecoder
{
    /// <summary>
    /// Probe shrinks larger pictures to fit inside both limits and keeps their shape; smaller ones
    /// are not enlarged.
    /// </summary>
    private const double LargestWidth = 1920;
    private const double LargestHeight = 1080;

    // Sound is held in memory whole, at 10 MB a minute.
    private const int LongestSoundSeconds = 1800;

    /// <summary>
    /// When this runs out ffprobe is killed, which Probe's caller sees as an InvalidDataException
    /// for a failed exit code.
    /// </summary>
    private static readonly TimeSpan s_probePatience = TimeSpan.FromSeconds(10);

    public VideoInfo Probe(string file)
    {
        const string Entries = "format=duration:stream=codec_type,width,height,avg_frame_rate,duration:stream_side_data=rotation";
        using var patience = new CancellationTokenSource(s_probePatience);
        using JsonDocument report = JsonDocument.Parse(
            ToolProcess.Read(Path.Combine(folder, "ffprobe"), [.. Source(file), "-show_entries", Entries, "-of", "json"], patience.Token));

        ILookup<string, JsonElement> streams = report.RootElement.GetProperty("streams").EnumerateArray().ToLookup(s => Text(s, "codec_type"));
        // Without a video stream this is a default element, which Text and Number read as "" and
        // 0, so the size check below refuses the file.
        JsonElement picture = streams["video"].FirstOrDefault();
        (double width, double height) = (Number(picture, "width"), Number(picture, "height"));
        double seconds = Number(report.RootElement.GetProperty("format"), "duration");
        if (width < 1 || height < 1 || seconds <= 0)
        {
            throw new InvalidDataException("The file holds no moving picture.");
        }

        // A phone may store 1920x1080 with a rotation of -90. ffmpeg turns such frames upright by
        // itself, so the size must be swapped to match, and before scaling, as the limits differ
        // by side.
        if (picture.TryGetProperty("side_data_list", out JsonElement notes)
            && notes.EnumerateArray().Any(note => Math.Abs(Number(note, "rotation")) % 180 == 90))
        {
            (width, height) = (height, width);
        }

        // An upright 1080x1920 gives min(1.78, 0.5625), so it becomes 608x1080.
        double scale = Math.Min(1, Math.Min(LargestWidth / width, LargestHeight / height));
        // The rate comes as a fraction: "30000/1001" is 29.97. "0/0" gives NaN, which fails the
        // comparison below and so becomes 30, as does a rate under 1.
        double rate = Text(picture, "avg_frame_rate").Split('/') is [var frames, var per] ? Parse(frames) / Parse(per) : 0;
        return new VideoInfo(
            Math.Max(1, (int)Math.Round(width * scale)),
            Math.Max(1, (int)Math.Round(height * scale)),
            rate >= 1 ? Math.Min(rate, 60) : 30,
            (float)Number(picture, "duration"),
            (float)seconds,
            streams["audio"].Any());
    }

    /// <summary>
    /// Without an audio stream the -map option makes ffmpeg fail and this throws; the last value of
    /// Probe's result tells beforehand.
    /// </summary>
    public SoundClip ReadSound(string file, CancellationToken cancel)
    {
        string[] output = ["-map", "0:a:0", "-t", $"{LongestSoundSeconds}", "-ac", "2", "-ar", $"{Speaker.Rate}", "-f", "s16le", "pipe:1"];
        ArraySegment<byte> raw = ToolProcess.Read(Path.Combine(folder, "ffmpeg"), ["-nostdin", .. Source(file), .. output], cancel);
        // Two bytes make one sample, left and right in turn.
        return new SoundClip(Path.GetFileName(file), MemoryMarshal.Cast<byte, short>(raw.AsSpan()).ToArray(), channels: 2, Speaker.Rate);
    }

    public IFrameReader OpenFrames(string file, VideoInfo info)
    {
        // The invariant culture matters: a decimal comma, as in "29,97", would end the fps filter
        // early.
        string filter = string.Create(CultureInfo.InvariantCulture, $"fps={info.FramesPerSecond},scale={info.Width}:{info.Height}");
        string[] output = ["-map", "0:v:0", "-vf", filter, "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1"];
        return new FrameReader(new ToolProcess(Path.Combine(folder, "ffmpeg"), ["-nostdin", "-threads", "2", .. Source(file), .. output]));
    }

    // A downloaded "video" could be a playlist that names other files or addresses, so only self-contained formats are opened.
    private static string[] Source(string file) =>
        ["-v", "error", "-protocol_whitelist", "file", "-format_whitelist", "mov,matroska", "-i", "file:" + file];

    /// <summary>
    /// ToString serves both forms that ffprobe uses: width is a JSON number, duration a string.
    /// </summary>
    private static string Text(JsonElement element, string name) =>
        element.ValueKind == JsonValueKind.Object && element.TryGetProperty(name, out JsonElement value) ? value.ToString() : "";

    private static double Number(JsonElement element, string name) => Parse(Text(element, name));

    /// <summary>
    /// Missing or unreadable values, such as "N/A", count as 0.
    /// </summary>
    private static double Parse(string text) => double.TryParse(text, CultureInfo.InvariantCulture, out double value) ? value : 0;

    private sealed class FrameReader(ToolProcess tool) : IFrameReader
    {
        /// <summary>
        /// The array must be exactly one frame long, width * height * 4 bytes, or later frames
        /// start at the wrong pixel.
        /// </summary>
        public bool Read(byte[] pixels)
        {
            // A pipe hands over a frame in pieces, so this reads on until the array is full or the
            // output ends.
            if (tool.Output.ReadAtLeast(pixels, pixels.Length, throwOnEndOfStream: false) == pixels.Length)
            {
                return true;
            }

            // The output also ends when ffmpeg fails; only a clean exit counts as the end of the
            // video.
            tool.RequireSuccess();
            return false;
        }

        public void Dispose() => tool.Dispose();
    }
}
