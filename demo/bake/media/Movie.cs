using SkiaSharp;

namespace Farwind.Demo.Bake.Media;

/// <summary>A clip drawn frame by frame and saved as an ordinary MP4 (H.264 and AAC).</summary>
/// <param name="Seconds">Its length.</param>
/// <param name="Draw">Draws the frame at a time in seconds, on a black canvas of <see cref="Stage"/> units.</param>
public sealed record Movie(double Seconds, Action<SKCanvas, float> Draw)
{
    /// <summary>What <see cref="Draw"/> draws on, whatever the size in pixels; the origin is top left.</summary>
    public static SKSize Stage { get; } = new(1920, 1080);

    /// <summary>In pixels, even. The stage is scaled to fill it.</summary>
    public SKSizeI Size { get; init; } = new(960, 540);

    public int FramesPerSecond { get; init; } = 30;

    /// <summary>Levelled, and cut or padded to the clip's length.</summary>
    public Sound? Sound { get; init; }

    public void SaveMp4(string path)
    {
        string soundFile = Path.GetTempFileName();
        try
        {
            string[] soundTrack = [];
            if (Sound is not null)
            {
                File.WriteAllBytes(soundFile, Sound.Lasting(Seconds).Fade(0, 0.05).Peak(0.6).Bytes);
                soundTrack = [.. Sound.RawInput(soundFile), "-c:a", "aac", "-b:a", "64k"];
            }

            string[] frames = ["-f", "rawvideo", "-pix_fmt", "rgba", "-s", $"{Size.Width}x{Size.Height}", "-r", $"{FramesPerSecond}"];
            string[] codec = ["-c:v", "libx264", "-crf", "26", "-tune", "animation", "-pix_fmt", "yuv420p", "-threads", "2"];
            Tool.Encode(path, [.. frames, "-i", "pipe:0", .. soundTrack, .. codec, "-movflags", "+faststart"], WriteFrames);
        }
        finally
        {
            File.Delete(soundFile);
        }
    }

    private void WriteFrames(Stream output)
    {
        using var bitmap = new SKBitmap(Size.Width, Size.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Scale(Size.Width / Stage.Width, Size.Height / Stage.Height);
        for (int frame = 0; frame < Math.Round(Seconds * FramesPerSecond); frame++)
        {
            using var restore = new SKAutoCanvasRestore(canvas);
            canvas.Clear(SKColors.Black);
            Draw(canvas, (float)frame / FramesPerSecond);
            output.Write(bitmap.GetPixelSpan());
        }
    }
}
