using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Farwind.Platform.Interface;

/// <summary>A loaded font file with its shaper. Faces live as long as the process; callers hold <see cref="Gate"/>.</summary>
internal sealed class FontFace
{
    /// <summary>Text is shaped once at this size and scaled from there.</summary>
    public const int ShapingSize = 2048;

    // Beginning readers need to see every letter by itself.
    private static readonly Feature[] s_noLigatures = [Feature.Parse("-liga")];

    private static readonly Dictionary<Font, FontFace> s_byFont = [];
    private static readonly Dictionary<(Font Font, int Character), FontFace> s_fallbacks = [];

    private readonly SKTypeface _typeface;
    private readonly SKFont _coverage;
    private readonly HarfBuzzSharp.Font _shaper;

    private FontFace(SKTypeface typeface)
    {
        _typeface = typeface;
        _coverage = AtSize(ShapingSize);
        using Blob file = typeface.OpenStream(out int index).ToHarfBuzzBlob();
        using var face = new Face(file, index);
        _shaper = new HarfBuzzSharp.Font(face);
        _shaper.SetScale(ShapingSize, ShapingSize);
        _shaper.SetFunctionsOpenType();
    }

    public static Lock Gate { get; } = new();

    /// <summary>The face that draws a character: the font itself, else the regional East Asian family, else any that has it.</summary>
    public static FontFace For(Font font, int character, string eastAsianFamily)
    {
        FontFace face = Of(font);
        if (character < ' ' || face.Has(character))
        {
            return face;
        }

        FontFace eastAsian = Of(new Font(eastAsianFamily, Math.Min(font.Weight, 700)));
        if (eastAsian.Has(character))
        {
            return eastAsian;
        }

        if (!s_fallbacks.TryGetValue((font, character), out FontFace? fallback))
        {
            SKTypeface? match = SKFontManager.Default.MatchCharacter(character);
            fallback = match is null ? face : Of(font with { Family = match.FamilyName });
            s_fallbacks[(font, character)] = fallback;
        }

        return fallback;
    }

    public SKFont AtSize(float size) => new(_typeface, size) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };

    /// <summary>Shapes a piece of text; the clusters of the result count UTF-16 units from its start.</summary>
    public (GlyphInfo[] Glyphs, GlyphPosition[] Positions) Shape(string text)
    {
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddUtf16(text);
        buffer.Direction = Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        _shaper.Shape(buffer, s_noLigatures);
        return (buffer.GlyphInfos, buffer.GlyphPositions);
    }

    private static FontFace Of(Font font)
    {
        if (!s_byFont.TryGetValue(font, out FontFace? face))
        {
            s_byFont[font] = face = new FontFace(SKTypeface.FromFamilyName(font.Family, font.Style) ?? SKTypeface.Default);
        }

        return face;
    }

    private bool Has(int character) => _coverage.ContainsGlyph(character);
}
