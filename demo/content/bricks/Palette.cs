/*
 * Defines the brick colours as shared, read-only values and gathers them in All. A colour is used
 * either directly through its field or by walking the list, so a new one needs both a field and an
 * entry. Numbers are set by hand and have gaps; they must stay unique, because they identify the
 * colour in documents.
 */
namespace Farwind.Demo.Content;

/// <summary>Every colour that a demo brick comes in.</summary>
public static class Palette
{
    public static readonly BrickColour White = new(1, "White", 0xF4F6FA);
    public static readonly BrickColour LightGrey = new(2, "Moon grey", 0xB4BCCB);
    public static readonly BrickColour DarkGrey = new(3, "Slate", 0x5B657C);
    public static readonly BrickColour Black = new(4, "Deep space", 0x232838);
    public static readonly BrickColour Red = new(5, "Rocket red", 0xE5322D);
    public static readonly BrickColour Orange = new(6, "Flame orange", 0xFF7A1A);
    public static readonly BrickColour Yellow = new(7, "Star yellow", 0xFFCB2E);
    public static readonly BrickColour Lime = new(8, "Comet lime", 0xA5DB32);
    public static readonly BrickColour Green = new(9, "Go green", 0x1FAE5B);
    public static readonly BrickColour Teal = new(10, "Lagoon", 0x14B8B0);
    public static readonly BrickColour Azure = new(11, "Sky", 0x45B8F5);
    public static readonly BrickColour Blue = new(12, "Orbit blue", 0x1F6FE0);
    public static readonly BrickColour Navy = new(13, "Night blue", 0x1D3380);
    public static readonly BrickColour Purple = new(14, "Nebula", 0x8450D8);
    public static readonly BrickColour Sand = new(15, "Dune", 0xE8B877);
    /// <summary>
    /// The finish is passed by name because alpha is skipped and keeps its default of 1, which
    /// makes the colour opaque.
    /// </summary>
    public static readonly BrickColour Rubber = new(16, "Rubber", 0x2B2D34, Finish: Finish.MattePlastic);
    public static readonly BrickColour Clear = new(40, "Clear", 0xEAF4FA, 0.35f);
    public static readonly BrickColour ClearRed = new(41, "Clear red", 0xF5302A, 0.65f);
    public static readonly BrickColour ClearBlue = new(42, "Clear blue", 0x6FD8FF, 0.5f);
    public static readonly BrickColour ClearYellow = new(44, "Clear yellow", 0xFFE23D, 0.6f);
    public static readonly BrickColour ClearGreen = new(48, "Clear green", 0x35E07A, 0.6f);
    /// <summary>
    /// Both transparent and glittering: the alpha of 0.6 sets IsTransparent whatever the finish.
    /// </summary>
    public static readonly BrickColour Stardust = new(117, "Stardust", 0xC58CFF, 0.6f, Finish.Glitter);
    public static readonly BrickColour ClearOrange = new(182, "Clear orange", 0xFF8A1F, 0.65f);
    public static readonly BrickColour Gold = new(297, "Gold", 0xE9B43A, Finish: Finish.WarmMetal);
    public static readonly BrickColour Silver = new(310, "Silver", 0xC9D0DA, Finish: Finish.ShinySteel);

    /// <summary>
    /// Must stay below the fields. Static initialisers run from top to bottom, so a colour declared
    /// after this list would still be null when the list is built.
    /// </summary>
    public static IReadOnlyList<BrickColour> All { get; } =
    [
        White, LightGrey, DarkGrey, Black, Red, Orange, Yellow, Lime, Green, Teal, Azure, Blue, Navy, Purple, Sand, Rubber,
        Clear, ClearRed, ClearBlue, ClearYellow, ClearGreen, Stardust, ClearOrange, Gold, Silver,
    ];
}
