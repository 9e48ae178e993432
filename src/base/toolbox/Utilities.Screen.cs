using Base;
using Farwind.Platform.Interface;

namespace Tovo.Vaxel;

public static partial class Utilities
{
    private static readonly Dictionary<string, Texture> s_dummyTex = new Dictionary<string, Colour>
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

    private static Dictionary<int, Texture> s_colorTex = [];

    static Utilities() => AppRun.Ended += () => s_colorTex = [];

    public static Rect RelScreenRect(Rect fractions) => Utils.RelScreenRect(fractions);

    public static Rect RelAddTwoRects(Rect outer, Rect inner) => Utils.RelAddTwoRects(outer, inner);

    public static Vector2 InputToScreen(Vector3 pointer) => new(pointer.X, Display.Height - pointer.Y);

    /// <summary>Draws one-pixel lines. Call it while an <see cref="ImmediateGui"/> describes itself.</summary>
    /// <param name="rect">Pixels, with y growing downwards.</param>
    /// <param name="mode">1 adds outer lines on the right and below; 2 adds them on the left and above too.</param>
    public static void DrawRectOutline(Rect rect, int mode, string innerTexture, string outerTexture)
    {
        var (x, y, width, height) = rect;
        Draw(innerTexture, new(x, y, width, 1), new(x, y, 1, height), new(x + width - 1, y, 1, height), new(x, y + height - 1, width, 1));
        if (mode >= 1)
        {
            Draw(outerTexture, new(x + width, y, 1, height + 1), new(x, y + height, width, 1));
        }

        if (mode >= 2)
        {
            Draw(outerTexture, new(x - 1, y - 1, width + 2, 1), new(x - 1, y, 1, height + 1));
        }
    }

    public static Texture GetDummyTexture(string name) => s_dummyTex[name];

    public static Texture CreateTextureForColor(Colour colour, int width, int height) => Utils.CreateTextureForColor(colour, width, height);

    public static void PopulateColorTex(IReadOnlyDictionary<int, Colour> colours) =>
        s_colorTex = colours.ToDictionary(entry => entry.Key, entry => CreateTextureForColor(entry.Value, 1, 1));

    public static Texture? GetTextureForColorId(int colourId) => s_colorTex.GetValueOrDefault(colourId);

    /// <summary>The texture as the material draws it, alpha included.</summary>
    public static Texture BlitTextures(Texture texture, Material material)
    {
        var target = new RenderTexture(texture.Width, texture.Height, depth: true);
        Gpu.Blit(texture, target, material);
        var result = target.ReadBack();
        target.Destroy();
        return result;
    }

    /// <summary>Crops to the pixels that are not wholly transparent, destroying the source. Without any, the source is returned.</summary>
    public static Texture TrimImage(Texture texture)
    {
        var pixels = texture.GetPixels();
        int[] shown = [.. Enumerable.Range(0, pixels.Length).Where(index => pixels[index].A > 0)];
        if (shown.Length == 0)
        {
            return texture;
        }

        var (left, right) = (shown.Min(index => index % texture.Width), shown.Max(index => index % texture.Width));
        var (bottom, top) = (shown[0] / texture.Width, shown[^1] / texture.Width);
        var trimmed = new Texture(right - left + 1, top - bottom + 1);
        trimmed.SetPixels(texture.GetPixels(left, bottom, trimmed.Width, trimmed.Height));
        texture.Destroy();
        return trimmed;
    }

    private static void Draw(string textureName, params ReadOnlySpan<Rect> areas)
    {
        foreach (var area in areas)
        {
            ImmediateGui.DrawTexture(area, GetDummyTexture(textureName));
        }
    }
}
