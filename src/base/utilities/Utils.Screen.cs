namespace Base;

public static partial class Utils
{
    private const float WidestTablet = 1.45f;
    private const float FallbackDpi = 72;

    public static bool IsTablet() => (float)Display.Width / Display.Height < WidestTablet;

    public static float GetScreenDpi() => Display.DotsPerInch == 0 ? FallbackDpi : Display.DotsPerInch;

    /// <summary>Inches.</summary>
    public static float GetPhysicalScreenDiagonalSize() => Display.Size.Length() / GetScreenDpi();

    /// <summary>The corners of a rectangle of pixels, as fractions of the screen.</summary>
    public static (Vector2 Min, Vector2 Max) GetSafeArea(Rect pixels) => (pixels.Min / Display.Size, pixels.Max / Display.Size);

    /// <summary>From fractions of the screen to pixels.</summary>
    public static Rect RelScreenRect(Rect normalised) => RelAddTwoRects(new Rect(Vector2.Zero, Display.Size), normalised);

    /// <summary>Makes absolute a rectangle that is given in fractions of another.</summary>
    public static Rect RelAddTwoRects(Rect outer, Rect inner) => new(outer.Min + (outer.Size * inner.Min), outer.Size * inner.Size);

    /// <summary>Measures y from the top of the screen.</summary>
    public static Vector2 InputToScreen(Vector2 pointerPosition) => pointerPosition with { Y = Display.Height - pointerPosition.Y };
}
