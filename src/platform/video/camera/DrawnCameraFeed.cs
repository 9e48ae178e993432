/*
 * Renders a moving picture from two SVG files, where the seconds passed to Update decide both the
 * camera shake and the rover's place, redrawing one reused bitmap once per twentieth of a second.
 */
using Farwind.Platform.Animation;
using Farwind.Platform.Graphics;
using SkiaSharp;
using Svg.Skia;

namespace Farwind.Platform.Video;

/// <summary>Stands in for a camera where there is none: a toy rover on a table, filmed by an unsteady hand.</summary>
internal sealed class DrawnCameraFeed : ICameraFeed
{
    private const int FramesPerSecond = 20;

    private readonly SKBitmap _frame = new(960, 540, SKColorType.Rgba8888, SKAlphaType.Premul);
    private readonly SKSvg _room = Load("room");
    private readonly SKSvg _rover = Load("rover");
    private int _shown = -1;

    public DrawnCameraFeed() => DebugLog.Info("No camera was found, so a drawn scene is shown in its place.");

    public void Update(float seconds, Texture picture)
    {
        // Truncation numbers the frames: 0.12 seconds gives 2.4, so frame 2. Starting _shown at -1
        // makes the first call draw even at 0 seconds.
        int due = (int)(seconds * FramesPerSecond);
        if (due == _shown)
        {
            return;
        }

        _shown = due;
        // A new canvas starts untransformed, so the shake does not add up. Nothing clears the
        // bitmap: the last frame would show through any gap in the room.
        using var canvas = new SKCanvas(_frame);
        canvas.Translate(30 * (Noise.At(seconds * 0.5f, 0.3f) - 0.5f), 20 * (Noise.At(seconds * 0.4f, 7.6f) - 0.5f));
        canvas.DrawPicture(_room.Picture, -20, -20);
        canvas.DrawPicture(_rover.Picture, 300 + 70 * MathF.Sin(seconds * 0.8f), 170 + 1.5f * MathF.Sin(seconds * 9));
        picture.ShowFrame(_frame.Width, _frame.Height, _frame.GetPixelSpan(), topRowFirst: true);
    }

    public void Dispose()
    {
        _frame.Dispose();
        _room.Dispose();
        _rover.Dispose();
    }

    private static SKSvg Load(string name) => SKSvg.CreateFromFile(Path.Combine(AppRun.AssetsFolder, "camera", name + ".svg"));
}
