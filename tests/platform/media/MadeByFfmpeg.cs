using Farwind.Platform.Desktop;

namespace Farwind.Platform.Tests;

/// <summary>Media files from an independent encoder, made once.</summary>
internal static class MadeByFfmpeg
{
    /// <summary>Half a second of 440 Hz.</summary>
    public static byte[] Ogg { get; } = Encode("ogg", "-f", "lavfi", "-i", "sine=440:d=0.5:r=22050", "-c:a", "libvorbis");

    /// <summary>160x90, 25 frames a second, with a tone: one second red, one second blue, always with a white band along the top.</summary>
    public static byte[] Mp4 { get; } = Encode(
        "mp4", "-f", "lavfi", "-i",
        "color=red:160x90:d=2,drawbox=c=blue:t=fill:enable='gte(t,1)',drawbox=h=20:c=white:t=fill,noise=alls=4:allf=t",
        "-f", "lavfi", "-i", "sine=440:d=2", "-c:v", "libx264", "-pix_fmt", "yuv420p", "-c:a", "aac", "-movflags", "+faststart");

    public static byte[] Damaged(byte[] file, string how) => how switch
    {
        "empty" => [],
        "truncated" => file[..(file.Length * 3 / 5)],
        _ => new Random(1).GetItems<byte>([.. Enumerable.Range(0, 256).Select(value => (byte)value)], file.Length),
    };

    private static byte[] Encode(string extension, params string[] arguments)
    {
        string file = Path.Combine(Path.GetTempPath(), $"farwind-{Guid.NewGuid():N}.{extension}");
        ToolProcess.Read("ffmpeg", ["-nostdin", "-v", "error", .. arguments, file], CancellationToken.None);
        byte[] bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }
}
