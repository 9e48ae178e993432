namespace Farwind.Platform;

/// <summary>The surface the app draws on, in pixels from its bottom-left corner. Its size is fixed for a run.</summary>
public static class Display
{
    public const float DefaultDotsPerInch = 160;

    public static int Width { get; private set; } = 1280;

    public static int Height { get; private set; } = 720;

    public static Vector2 Size => new(Width, Height);

    /// <summary>The part of the surface that no notch, rounded corner or system bar covers; the whole of it on a desktop.</summary>
    public static Rect SafeArea { get; private set; } = new(0, 0, 1280, 720);

    public static float DotsPerInch { get; private set; } = DefaultDotsPerInch;

    /// <summary>Holds off the screen saver.</summary>
    public static bool KeepAwake { get; set; }

    /// <param name="safeArea">In pixels; the whole surface unless given.</param>
    public static void Configure(int width, int height, float dotsPerInch = DefaultDotsPerInch, Rect? safeArea = null) =>
        (Width, Height, DotsPerInch, SafeArea, KeepAwake) = (width, height, dotsPerInch, safeArea ?? new Rect(0, 0, width, height), false);
}
