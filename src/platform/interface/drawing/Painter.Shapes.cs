/*
 * Draws boxes, lines, panels, borders and text in the element's space, where y points up, with
 * colours passed through Shade first. A panel is built from back to front: blurred shadow, lip,
 * face, border. The methods share their paints, so a blur or shader set on the fill paint must be
 * cleared before the next shape. Blurs and gradients stay in bounded caches between draws.
 */
using SkiaSharp;

namespace Farwind.Platform.Interface;

public sealed partial class Painter
{
    private const float Greying = Shading.Greying;
    private const float DisabledFade = 0.4f;
    private const int MostCachedEffects = 512;

    private static readonly Vector3 s_luminance = Shading.Luminance;

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeCap = SKStrokeCap.Round };
    private readonly SKRoundRect _outline = new();
    private readonly Dictionary<(SKColor Top, SKColor Bottom, float TopY, float BottomY), SKShader> _gradients = [];
    private readonly Dictionary<float, SKMaskFilter> _blurs = [];

    public void DrawBox(Rect rect, Colour colour, float radius = 0)
    {
        _fill.Color = Shade(colour);
        FillBox(rect, radius);
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Colour colour)
    {
        (_stroke.Color, _stroke.StrokeWidth) = (Shade(colour), width);
        Canvas.DrawLine(from.X, from.Y, to.X, to.Y, _stroke);
    }

    /// <param name="sink">How much of the lip a press has taken away.</param>
    public void DrawPanel(Rect rect, PanelStyle style, float sink = 0)
    {
        if (!IsInView(rect))
        {
            return;
        }

        float corner = PanelStyle.CornerOf(rect, style.Radius);
        if (style.Shadow.Width > 0)
        {
            // The sigma is half the shadow's width and the box drops by a third of it: a width of
            // 12 gives sigma 6 and a shift of 4 downwards.
            _fill.MaskFilter = Cached(_blurs, style.Shadow.Width, static width => SKMaskFilter.CreateBlur(SKBlurStyle.Normal, width / 2));
            DrawBox(rect with { Y = rect.Y - (style.Shadow.Width / 3) }, style.Shadow.Colour, corner);
            _fill.MaskFilter = null;
        }

        if (style.Lip.Width > sink)
        {
            DrawLip(rect, corner, style.Lip.Colour, style.Lip.Width - sink, showsThrough: Shade(style.Fill).Alpha < byte.MaxValue);
        }

        _fill.Color = Shade(style.Fill);
        if (style.FillBottom is { } bottom)
        {
            // The key holds shaded colours, so a fading panel needs another gradient each time its
            // colour bytes change.
            _fill.Shader = Cached(_gradients, (_fill.Color, Shade(bottom), rect.Top, rect.Y), CreateGradient);
            // The paint's alpha multiplies the shader's. The gradient already carries the fade, so
            // opaque white keeps it from being applied twice.
            _fill.Color = SKColors.White;
        }

        FillBox(rect, corner);
        _fill.Shader = null;
        DrawBorder(rect, corner, style.Border);
    }

    public void DrawBorder(Rect rect, float radius, Edging border)
    {
        if (border.Width > 0)
        {
            // A stroke straddles its path, so the path moves in by half the width to keep the
            // border inside the box: width 4 turns a corner of 10 into 8.
            float half = border.Width / 2;
            float corner = Math.Max(0, PanelStyle.CornerOf(rect, radius) - half);
            (_stroke.Color, _stroke.StrokeWidth) = (Shade(border.Colour), border.Width);
            Canvas.DrawRoundRect(SKRect.Inflate(ToSkia(rect), -half, -half), corner, corner, _stroke);
        }
    }

    internal void DrawText(TextLayout text, Vector2 topLeft)
    {
        if (IsInView(new Rect(topLeft.X, topLeft.Y - text.Height, text.Width, text.Height)))
        {
            Canvas.Save();
            Canvas.Translate(topLeft.X, topLeft.Y);
            // The text draws with y down, so it is flipped about its top left corner to stand
            // upright.
            Canvas.Scale(1, -1);
            text.Draw(Canvas, _fill, Shade(Colour.White));
            Canvas.Restore();
        }
    }

    private static SKShader CreateGradient((SKColor Top, SKColor Bottom, float TopY, float BottomY) key) =>
        SKShader.CreateLinearGradient(new SKPoint(0, key.TopY), new SKPoint(0, key.BottomY), [key.Top, key.Bottom], SKShaderTileMode.Clamp);

    // Animated colours would fill a cache for ever, so a full one starts again.
    private static TEffect Cached<TKey, TEffect>(Dictionary<TKey, TEffect> cache, TKey key, Func<TKey, TEffect> create)
        where TKey : notnull
        where TEffect : IDisposable
    {
        if (cache.TryGetValue(key, out TEffect? effect))
        {
            return effect;
        }

        // The cache owns its effects, and a miss on a full one disposes them all, so a caller must
        // use what it gets before asking again.
        if (cache.Count >= MostCachedEffects)
        {
            cache.Values.ToList().ForEach(old => old.Dispose());
            cache.Clear();
        }

        return cache[key] = create(key);
    }

    private void DrawLip(Rect face, float corner, Colour colour, float depth, bool showsThrough)
    {
        // Only the part beside the face's lower corners can be seen, and a software renderer pays for every pixel.
        Canvas.Save();
        // With y up, a face at Y 100 with corner 12 and depth 6 leaves 93 to 112 open: the lip,
        // the corners above it and a unit to spare for soft edges.
        Canvas.ClipRect(new SKRect(face.X - 1, face.Y - depth - 1, face.Right + 1, face.Y + corner));
        if (showsThrough)
        {
            // A translucent face would let the lip show behind it, so the face's own shape is cut
            // out of the clip.
            _outline.SetRect(ToSkia(face), corner, corner);
            Canvas.ClipRoundRect(_outline, SKClipOperation.Difference, antialias: true);
        }

        DrawBox(face with { Y = face.Y - depth }, colour, corner);
        Canvas.Restore();
    }

    private void FillBox(Rect rect, float radius)
    {
        float corner = PanelStyle.CornerOf(rect, radius);
        Canvas.DrawRoundRect(ToSkia(rect), corner, corner, _fill);
    }
}
