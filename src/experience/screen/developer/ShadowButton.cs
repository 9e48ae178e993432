/*
 * Keeps the latest 64 unscaled frame times in a ring and writes their average rate to the label on
 * each frame; a tap toggles the shadows and restarts the average.
 */
namespace MEVRA;

/// <summary>Switches the ground shadows, and shows what they do to the frame rate.</summary>
public sealed class ShadowButton : Component
{
    private const int MaxFrames = 64;

    private readonly float[] _frameTimes = new float[MaxFrames];
    private int _frameCounter;

    public required Label text { get; init; }

    public void OnTap()
    {
        RenderingManager.ToggleShadows();
        RenderingManager.SetShadowDirty(false);
        _frameCounter = 0;
    }

    protected override void OnFrame()
    {
        _frameTimes[_frameCounter++ % MaxFrames] = Clock.UnscaledDelta;
        // Until the ring is full only the slots written since the last tap count, so ten frames of
        // 0.02 give 10 / 0.2 = 50.
        int stored = Math.Min(_frameCounter, MaxFrames);
        float rate = stored / _frameTimes.Take(stored).Sum();
        text.Text = FormattableString.Invariant($"FPS: {rate:0.0}\nDirty: {RenderingManager.GetShadowFrameCounter()}");
    }
}
