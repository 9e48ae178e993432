using System.Text;
using HarfBuzzSharp;

namespace Farwind.Platform.Interface;

/// <param name="Index">Where the glyph's first character stands in the text.</param>
/// <param name="Advance">In units of the font size, like <paramref name="Offset"/>.</param>
internal readonly record struct Glyph(ushort Id, FontFace Face, SpanStyle Style, int Index, float Advance, Vector2 Offset);

/// <summary>Text turned into glyphs. It holds for every font size and line width.</summary>
internal sealed class ShapedText
{
    private const string NeverFirstOnLine = "、。，．！？：；）」』】〉》ー々ゃゅょっャュョッ・,.!?:;)";
    private const string NeverLastOnLine = "（「『【〈《(";
    private const string EndsAPhrase = "、。！？：";

    /// <param name="breaksAfterHyphens">False keeps a word such as "grown-up" on one line.</param>
    public ShapedText(string source, Font font, bool readTags, bool breaksAfterHyphens = true)
    {
        BreaksAfterHyphens = breaksAfterHyphens;
        (Text, List<SpanStyle> styles) = RichText.Parse(source.Replace("\r", "", StringComparison.Ordinal).Replace('\t', ' '), font, readTags);
        IsPhraseSpaced = Enumerable.Range(1, Math.Max(0, Text.Length - 2))
            .Any(i => Text[i] == ' ' && IsIdeographic(Text[i - 1]) && IsIdeographic(Text[i + 1]));
        string eastAsianFamily = EastAsianFamily(Text);
        lock (FontFace.Gate)
        {
            FontFace? runFace = null;
            int start = 0;
            int index = 0;
            foreach (Rune character in Text.EnumerateRunes())
            {
                FontFace face = FontFace.For(styles[index].Font, character.Value, eastAsianFamily);
                if (runFace is not null && (face != runFace || !ReferenceEquals(styles[index], styles[start])))
                {
                    AddRun(runFace, styles[start], start, index);
                    start = index;
                }

                runFace = face;
                index += character.Utf16SequenceLength;
            }

            if (runFace is not null)
            {
                AddRun(runFace, styles[start], start, index);
            }
        }
    }

    /// <summary>The text as it is shown, without tags.</summary>
    public string Text { get; }

    public List<Glyph> Glyphs { get; } = [];

    public bool BreaksAfterHyphens { get; }

    /// <summary>
    /// Whether the text is Japanese written with a space after each phrase, as for young readers.
    /// Its lines then break only at those spaces and after punctuation, never inside a phrase.
    /// </summary>
    public bool IsPhraseSpaced { get; }

    public char CharacterOf(int glyph) => Text[Glyphs[glyph].Index];

    public bool CanBreakBefore(int glyph)
    {
        char before = CharacterOf(glyph - 1);
        char next = CharacterOf(glyph);
        return before is ' ' or '/' or '\u200B' || (before == '-' && BreaksAfterHyphens)
            || ((IsIdeographic(before) || IsIdeographic(next)) && !NeverFirstOnLine.Contains(next) && !NeverLastOnLine.Contains(before)
                && !(IsKatakana(before) && IsKatakana(next)) && (!IsPhraseSpaced || EndsAPhrase.Contains(before)));
    }

    /// <summary>A run of these is one borrowed word, which a Japanese reader expects whole; the middle dot parts such words.</summary>
    private static bool IsKatakana(char character) => character is (>= '\u30A1' and <= '\u30FF' and not '\u30FB') or (>= '\uFF66' and <= '\uFF9F');

    private static bool IsIdeographic(char character) => character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uFF00' and <= '\uFFEF');

    // The regions draw some shared ideographs differently; kana or hangul in the text tell which is meant.
    private static string EastAsianFamily(string text) =>
        text.AsSpan().ContainsAnyInRange('\u3040', '\u30FF') ? "Noto Sans CJK JP"
        : text.AsSpan().ContainsAnyInRange('\uAC00', '\uD7AF') ? "Noto Sans CJK KR"
        : "Noto Sans CJK SC";

    private void AddRun(FontFace face, SpanStyle style, int start, int end)
    {
        (GlyphInfo[] glyphs, GlyphPosition[] positions) = face.Shape(Text[start..end]);
        float scale = style.Scale / FontFace.ShapingSize;
        for (int i = 0; i < glyphs.Length; i++)
        {
            int index = start + (int)glyphs[i].Cluster;
            float advance = Text[index] == '\n' ? 0 : positions[i].XAdvance * scale;
            var offset = new Vector2(positions[i].XOffset, -positions[i].YOffset);
            Glyphs.Add(new Glyph((ushort)glyphs[i].Codepoint, face, style, index, advance, offset * scale));
        }
    }
}
