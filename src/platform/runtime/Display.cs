namespace Farwind.Platform;

/// <summary>The surface the app draws on, in pixels from its bottom-left corner. Its size is fixed for a run.</summary>
public static class Display
{
    public const float DefaultDotsPerInch = 160;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    public static Rect SafeArea => new(0, 0, Width, Height);

    public static float DotsPerInch { get; private set; } = DefaultDotsPerInch;

    /// <summary>Holds off the screen saver.</summary>
    public static bool KeepAwake { get; set; }

    public static void Configure(int width, int height, float dotsPerInch = DefaultDotsPerInch) =>
        (Width, Height, DotsPerInch, KeepAwake) = (width, height, dotsPerInch, false);
}
