namespace MEVRA;

/// <summary>Sizes a flat count label by the height of the screen. All sizes are pixels.</summary>
public sealed class EopCounterText : Component
{
    public float minTextSize { get; init; } = 30;

    public float maxTextSize { get; init; } = 90;

    public float minVerticalResolution { get; init; } = 640;

    public float maxVerticalResolution { get; init; } = 2160;

    public float fontSizeMultiplierTablet { get; init; } = 0.7f;

    protected override void OnCreated()
    {
        Label label = Owner.Require<Label>();
        float pixels = Utils.Remap(Display.Height, minVerticalResolution, maxVerticalResolution, minTextSize, maxTextSize);
        label.FontSize = pixels * (Utils.IsTablet() ? fontSizeMultiplierTablet : 1) / (label.Canvas?.ScaleFactor ?? 1);
    }
}
