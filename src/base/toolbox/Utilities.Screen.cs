/*
 * Supplies solid-colour textures and the screen drawing and image helpers that use or resemble
 * them, several of which pass straight to Base.Utils. Two tables hold the textures: dummyTex, by
 * name, is built once with the class, while colorTex, by colour id, is filled by PopulateColorTex
 * and dropped when the run ends. DrawRectOutline takes its textures from the named table through
 * Draw.
 */
using Base;
using Farwind.Platform.Interface;

namespace Tovo.Vaxel;

public static partial class Utilities
{
    /// <summary>
    /// Built when any static member of the class is first used, geometry helpers included, since
    /// the class has a static constructor. The names are case-sensitive.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Texture> dummyTex = new Dictionary<string, Colour>
    {
        ["white"] = new(1, 1, 1),
        ["red"] = new(1, 0, 0),
        ["green"] = new(0, 1, 0),
        ["transpgreen"] = new(0, 1, 0, 0.3f),
        ["blue"] = new(0, 0, 1),
        ["shade"] = new(0, 0, 0, 0.4f),
        ["gray"] = new(0.5f, 0.5f, 0.5f),
        ["menuGray"] = Colour.FromBytes(182, 182, 182),
        ["introVideoShadeStripe"] = new(0, 0, 0, 0.43f),
        ["menuBrigherGray"] = Colour.FromBytes(173, 187, 190),
        ["answerBarGray"] = Colour.FromBytes(250, 250, 250),
        ["menuBlue"] = Colour.FromBytes(224, 237, 245),
        ["menuBrigherBlue"] = Colour.FromBytes(241, 246, 250),
        ["guideBarBlue"] = Colour.FromBytes(232, 246, 249),
        ["lobbyMenuBlue"] = Colour.FromBytes(29, 157, 202),
        ["fullyTransparent"] = new(1, 1, 1, 0),
        ["infoRectGray"] = Colour.FromBytes(226, 226, 226),
        ["dimTex"] = new(0, 0, 0, 0.4f),
        ["startBackground"] = Colour.FromBytes(202, 232, 242),
    }.ToDictionary(entry => entry.Key, entry => Texture.Solid(entry.Value));

    /// <summary>
    /// Subscribes once for the life of the process. After a run ends, PopulateColorTex must be
    /// called again before colour ids resolve.
    /// </summary>
    static Utilities() => AppRun.Ended += () => colorTex = null;

    /// <summary>Null until <see cref="PopulateColorTex"/> has run.</summary>
    public static IReadOnlyDictionary<int, Texture>? colorTex { get; private set; }

    public static Rect RelScreenRect(Rect fractions) => Utils.RelScreenRect(fractions);

    public static Rect RelAddTwoRects(Rect outer, Rect inner) => Utils.RelAddTwoRects(outer, inner);

    public static Vector2 InputToScreen(Vector3 pointer) => Utils.InputToScreen(pointer.XY());

    /// <summary>Draws one-pixel lines. Call it while an <see cref="ImmediateGui"/> describes itself.</summary>
    /// <param name="rect">Pixels, with y growing downwards.</param>
    /// <param name="mode">1 adds outer lines on the right and below; 2 adds them on the left and above too.</param>
    public static void DrawRectOutline(Rect rect, int mode, string innerTexture, string outerTexture)
    {
        (float x, float y, float width, float height) = rect;
        // These four lines lie inside the rectangle: for x 10, y 20, width 100 and height 50, the
        // right one is at x 109 and the bottom one at y 69.
        Draw(innerTexture, new(x, y, width, 1), new(x, y, 1, height), new(x + width - 1, y, 1, height), new(x, y + height - 1, width, 1));
        if (mode >= 1)
        {
            // Just outside the rectangle; the extra pixel of height fills the bottom right corner,
            // at (110, 70) in that example.
            Draw(outerTexture, new(x + width, y, 1, height + 1), new(x, y + height, width, 1));
        }

        if (mode >= 2)
        {
            // The top line is two pixels wider to cover both upper corners, and the left one a
            // pixel taller to cover the lower left.
            Draw(outerTexture, new(x - 1, y - 1, width + 2, 1), new(x - 1, y, 1, height + 1));
        }
    }

    /// <summary>
    /// An unknown name throws KeyNotFoundException.
    /// </summary>
    public static Texture GetDummyTexture(string name) => dummyTex[name];

    public static Texture CreateTextureForColor(Colour colour, int width, int height) => Utils.CreateTextureForColor(colour, width, height);

    /// <summary>
    /// Replaces the whole table, so ids from an earlier call do not carry over.
    /// </summary>
    public static void PopulateColorTex(IReadOnlyDictionary<int, Colour> colours) =>
        colorTex = colours.ToDictionary(entry => entry.Key, entry => CreateTextureForColor(entry.Value, 1, 1));

    /// <summary>
    /// Null both for an unknown id and before the table is filled.
    /// </summary>
    public static Texture? GetTextureForColorId(int colourId) => colorTex?.GetValueOrDefault(colourId);

    /// <summary>The texture as the material draws it, alpha included.</summary>
    public static Texture BlitTextures(Texture texture, Material material) => Utils.DrawThrough(texture, material, TextureFormat.Rgba);

    /// <summary>Crops to the pixels that are not wholly transparent, destroying the source. Without any, the source is returned.</summary>
    public static Texture TrimImage(Texture texture) => Utils.CropToOpaque(texture, leastSize: 1);

    private static void Draw(string textureName, params ReadOnlySpan<Rect> areas)
    {
        foreach (Rect area in areas)
        {
            ImmediateGui.DrawTexture(area, GetDummyTexture(textureName));
        }
    }
}
