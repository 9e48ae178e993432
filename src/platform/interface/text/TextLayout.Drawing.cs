/*
 * Paints the block in batches: BuildRuns groups the glyphs of PlacedGlyphs by face, style and
 * baseline, and makes one Skia text blob of each group. Draw builds these runs on its first call
 * and afterwards only sets colours and paints.
 */
using SkiaSharp;

namespace Farwind.Platform.Interface;

internal sealed partial class TextLayout
{
    /// <summary>
    /// Can be kept because lines and glyph places are fixed once the constructor ends; the caller's
    /// colour is no part of it.
    /// </summary>
    private List<Run>? _runs;

    /// <summary>Draws the block at the canvas's origin. Coloured spans keep their colour and take the alpha.</summary>
    public void Draw(SKCanvas canvas, SKPaint paint, SKColor colour)
    {
        foreach (Run run in _runs ??= BuildRuns())
        {
            paint.Color = run.Colour is { } own ? own.WithAlpha((byte)(own.Alpha * colour.Alpha / 255)) : colour;
            canvas.DrawText(run.Glyphs, 0, 0, paint);
            foreach (SKRect underline in run.Underlines)
            {
                canvas.DrawRect(underline, paint);
            }
        }
    }

    private List<Run> BuildRuns()
    {
        var built = new List<Run>();
        using var builder = new SKTextBlobBuilder();
        foreach (IGrouping<(FontFace Face, SpanStyle Style, float Baseline), (Glyph Glyph, SKRect Box, float Baseline)> group in PlacedGlyphs().GroupBy(placed => (placed.Glyph.Face, placed.Glyph.Style, placed.Baseline)))
        {
            (FontFace face, SpanStyle style, float baseline) = group.Key;
            float size = FontSize * style.Scale;
            using SKFont font = face.AtSize(size);
            // Offsets are multiplied by FontSize, not by size, as shaping has already put the
            // style's scale into them.
            builder.AddPositionedRun(
                [.. group.Select(placed => placed.Glyph.Id)],
                font,
                [.. group.Select(placed => (SKPoint)(new Vector2(placed.Box.Left, baseline) + (placed.Glyph.Offset * FontSize)))]);
            if (builder.Build() is { } glyphs)
            {
                // Left and right edges are rounded outwards, so the underlines of neighbouring
                // glyphs meet without a gap.
                IEnumerable<SKRect> underlines = group.Select(placed => new SKRect(
                    MathF.Floor(placed.Box.Left), baseline + (size * 0.1f), MathF.Ceiling(placed.Box.Right), baseline + (size * 0.16f)));
                built.Add(new Run(glyphs, style.Colour, style.Underlined ? [.. underlines] : []));
            }
        }

        return built;
    }

    private sealed record Run(SKTextBlob Glyphs, SKColor? Colour, SKRect[] Underlines);
}
