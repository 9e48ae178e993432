using SkiaSharp;

namespace Farwind.Demo.Service;

internal static class BadgePicture
{
    /// <summary>Turns a badge that is still to be earned into a dim blue-grey.</summary>
    private static readonly SKColorFilter s_unearned = SKColorFilter.CreateColorMatrix(
    [
        0.09f, 0.22f, 0.04f, 0, 0.10f,
        0.10f, 0.24f, 0.04f, 0, 0.14f,
        0.11f, 0.26f, 0.05f, 0, 0.30f,
        0, 0, 0, 1, 0,
    ]);

    public static byte[] Png(Badge badge, bool isEarned) =>
        SvgPicture.Png(
            "badge.svg",
            new() { ["emblem"] = badge.Name, ["light"] = badge.Light, ["dark"] = badge.Dark },
            size: 256,
            isEarned ? null : s_unearned);
}
