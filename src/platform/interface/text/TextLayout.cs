/*
 * Fills lines greedily with shaped glyphs and tells where each glyph then stands. The constructor
 * does all the measuring: it picks the breaks, and AddLine records each line while growing Width
 * and Height. PlacedGlyphs works out the boxes on demand, because alignment needs the final Width,
 * and both drawing and LinkAt read them.
 */
using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>Shaped text broken into lines. Its space starts at the top left of the block, y down.</summary>
internal sealed partial class TextLayout
{
    // Both in units of the font size. The baseline centres capitals and digits in their line.
    private const float LineHeight = 1.2f;
    private const float Baseline = 0.96f;

    private readonly ShapedText _shaped;
    private readonly List<TextLine> _lines = [];
    private readonly float _alignment;

    /// <param name="alignment">0 aligns the lines left, 1 right.</param>
    public TextLayout(ShapedText shaped, float fontSize, float maxWidth, float alignment, float lineSpacing)
    {
        _shaped = shaped;
        _alignment = alignment;
        FontSize = fontSize;
        MaxWidth = maxWidth;

        int start = 0;
        int lastBreak = 0;
        float width = 0;
        for (int i = 0; i < _shaped.Glyphs.Count; i++)
        {
            char character = _shaped.CharacterOf(i);
            // The glyph index at which the next line may start. A value at or before start is left
            // from an earlier line and does not count. The test of i comes first because
            // CanBreakBefore reads the glyph before.
            lastBreak = i > start && _shaped.CanBreakBefore(i) ? i : lastBreak;
            width += AdvanceOf(i);
            if (character == '\n')
            {
                AddLine(start, i, lineSpacing);
                (start, width) = (i + 1, 0);
            }
            else if (width > maxWidth + 0.01f && i > start && character != ' ')
            {
                // Spaces may overhang, as AddLine trims them, and a line's first glyph is always
                // accepted, so every line advances even if maxWidth is 0.
                SplitsWord |= lastBreak <= start;
                // With start 0, a break at 6 and overflow at 9, the line takes glyphs 0 to 5, and
                // the loop goes on at 6 with the width counted anew.
                int end = lastBreak > start ? lastBreak : i;
                AddLine(start, end, lineSpacing);
                (start, width, i) = (end, 0, end - 1);
            }
        }

        // Runs even with no glyphs left, so empty text still has one line and its height.
        AddLine(start, _shaped.Glyphs.Count, lineSpacing);
    }

    public float FontSize { get; }

    /// <summary>The text laid out, without tags.</summary>
    public string Text => _shaped.Text;

    public float MaxWidth { get; }

    public float Width { get; private set; }

    public float Height { get; private set; }

    public int LineCount => _lines.Count;

    /// <summary>Whether some word was wider than a line.</summary>
    public bool SplitsWord { get; }

    public string? LinkAt(Vector2 point)
    {
        foreach ((Glyph glyph, SKRect box, _) in PlacedGlyphs())
        {
            if (box.Contains(point.X, point.Y))
            {
                return glyph.Style.Link;
            }
        }

        return null;
    }

    /// <summary>The x of a caret standing before a character, in text of one line.</summary>
    public float CaretX(int index)
    {
        float x = 0;
        // Counts trailing spaces, which Width leaves out. An index inside a ligature gives the x
        // after the whole glyph.
        for (int i = 0; i < _shaped.Glyphs.Count && _shaped.Glyphs[i].Index < index; i++)
        {
            x += AdvanceOf(i);
        }

        return x;
    }

    private float AdvanceOf(int glyph) => _shaped.Glyphs[glyph].Advance * FontSize;

    private void AddLine(int start, int end, float lineSpacing)
    {
        while (end > start && _shaped.CharacterOf(end - 1) == ' ')
        {
            end--;
        }

        float width = 0;
        // An empty line keeps the plain height, while a line wholly at 50% is only 0.6 font sizes
        // high.
        float scale = end > start ? 0 : 1;
        for (int i = start; i < end; i++)
        {
            width += AdvanceOf(i);
            scale = Math.Max(scale, _shaped.Glyphs[i].Style.Scale);
        }

        // Extra spacing stands only between lines: a lineSpacing of 1.5 at font size 10 adds 6.
        float top = _lines.Count == 0 ? 0 : Height + ((lineSpacing - 1) * LineHeight * FontSize);
        _lines.Add(new TextLine(start, end, width, top, scale * FontSize));
        Width = Math.Max(Width, width);
        Height = top + (scale * FontSize * LineHeight);
    }

    private IEnumerable<(Glyph Glyph, SKRect Box, float Baseline)> PlacedGlyphs()
    {
        foreach (TextLine line in _lines)
        {
            float x = (Width - line.Width) * _alignment;
            for (int i = line.Start; i < line.End; i++)
            {
                var box = SKRect.Create(x, line.Top, AdvanceOf(i), line.Size * LineHeight);
                yield return (_shaped.Glyphs[i], box, line.Top + (line.Size * Baseline));
                x += AdvanceOf(i);
            }
        }
    }

    /// <summary>
    /// End is exclusive and leaves out trailing spaces; Size is the font size of the line's largest
    /// glyph.
    /// </summary>
    private readonly record struct TextLine(int Start, int End, float Width, float Top, float Size);
}
