namespace Farwind.Rendering;

/// <summary>Lays the transparent layers and the outline over the opaque image. Unless ghosts follow, that finishes the view.</summary>
public sealed class RenderingInstructionBlendDP : RenderingInstructionDepthPeeling, IRenderingInstructionBlend
{
    /// <summary>Below this share of the view, the layers and the outline are blended on their own after a plain copy.</summary>
    private const float BusyShareWorthSplitting = 0.5f;

    private readonly OutlineStyle _outline = new();
    private int _layers;
    private bool _hasGhost;
    private Material _blendMaterial = null!;

    public void SetOutline(bool on) => _outline.IsOn = on;

    public void SetOutlineColor(Colour color) => _outline.Color = color;

    public void SetTexelSize(Vector2 texelSize) => _outline.TexelSize = texelSize;

    public void SetOutlineThickness(float thickness) => _outline.Thickness = thickness;

    public void SetLayers(int layers)
    {
        if (_layers != layers)
        {
            _layers = layers;
            EnableLayerKeywords(_blendMaterial, layers);
        }
    }

    public void SetGhost(bool on) => _hasGhost = on;

    public override void Initialize(RenderTextureSet renderTextureSet)
    {
        base.Initialize(renderTextureSet);
        _blendMaterial = Assets.GetMaterial(SN_DP_BLEND);
    }

    public override void Render(RenderTexture source, RenderTexture? destination, Camera currentCamera)
    {
        base.Render(source, destination, currentCamera);
        if (_outline.IsOn)
        {
            _outline.Publish();
        }

        Globals.SetTexture(SHADER_MAIN_TEX, Textures.Main);
        Globals.SetTexture(SHADER_DP_MARK_TEX, Textures.Mask);
        Vector4 view = Globals.GetVector(SHADER_VIEWPORT);
        if (BusyPart(view) is not { } busy || busy.Z * busy.W >= view.Z * view.W * BusyShareWorthSplitting)
        {
            Blend();
            if (!_hasGhost)
            {
                SmoothEdges(Textures.Output, destination);
            }

            return;
        }

        // Around the layers and the marks the blend only copies the opaque image, which the plainest variant does for less. Unless the
        // ghosts read the blended image, it is needed only as far as the smoothing of what lies near them reads it.
        PixelArea whole = ToPixels(view, Textures.Output);
        PixelArea box = busy.Z > 0 && busy.W > 0 ? Around(busy, 0) : default;
        PixelArea near = box.IsEmpty ? default : Around(busy, SmoothingReach).Intersection(whole);
        EnableMaterialKeyword(_blendMaterial, KW_USE_OUTLINE, false);
        EnableMaterialKeyword(_blendMaterial, KW_NOTHING_PEELED, true);
        if (_hasGhost || !near.IsEmpty)
        {
            Globals.SetVector(SHADER_VIEWPORT, _hasGhost ? view : ToShares(Around(busy, 2 * SmoothingReach).Intersection(whole), Textures.Output));
            Gpu.Blit(Textures.DpLayer[0], Textures.Output, _blendMaterial, pass: 0);
        }

        if (!box.IsEmpty)
        {
            Globals.SetVector(SHADER_VIEWPORT, busy);
            Blend();
        }

        Globals.SetVector(SHADER_VIEWPORT, view);
        if (!_hasGhost)
        {
            SmoothEdgesAround(Textures.Output, Textures.Main, near, destination);
        }
    }

    /// <summary>The pixels of a part of the screen, widened by so many.</summary>
    private PixelArea Around(Vector4 part, int margin)
    {
        Vector2 size = new(Textures.Output.Width, Textures.Output.Height);
        Vector2 low = new Vector2(part.X, part.Y) * size, high = new Vector2(part.X + part.Z, part.Y + part.W) * size;
        int left = (int)MathF.Floor(low.X) - margin, bottom = (int)MathF.Floor(low.Y) - margin;
        return new PixelArea(left, bottom, (int)MathF.Ceiling(high.X) + margin - left, (int)MathF.Ceiling(high.Y) + margin - bottom);
    }

    private void Blend()
    {
        EnableMaterialKeyword(_blendMaterial, KW_USE_OUTLINE, _outline.IsOn);
        PublishLayers(_blendMaterial, Math.Max(_layers, 1));
        Gpu.Blit(Textures.DpLayer[0], Textures.Output, _blendMaterial, pass: 0);
    }

    /// <summary>
    /// The part of the view, as shares of the screen, outside which the layers are clear and no mark is near enough to draw a line;
    /// null where that is not known.
    /// </summary>
    private Vector4? BusyPart(Vector4 view)
    {
        if (_layers < 2 || _layers > Textures.DpLayer.Length)
        {
            return null;
        }

        // Rounding the corners to whole pixels may lose a pixel on either side.
        Vector2 pixel = Vector2.One / new Vector2(Textures.Output.Width, Textures.Output.Height);
        Vector4 busy = default;
        for (int i = 0; i < _layers; i++)
        {
            if (Widened(Textures.DpLayer[i], 2 * pixel) is not { } part)
            {
                return null;
            }

            busy = Union(busy, part);
        }

        if (_outline.IsOn)
        {
            Vector2 reach = _outline.TexelSize * _outline.Thickness * 2 * MathF.Max(Textures.Output.Height / 720f, 1);
            if (Widened(Textures.Mask, reach + (2 * pixel)) is not { } marks)
            {
                return null;
            }

            busy = Union(busy, marks);
        }

        Vector2 low = Vector2.Max(new Vector2(busy.X, busy.Y), new Vector2(view.X, view.Y));
        Vector2 high = Vector2.Min(new Vector2(busy.X + busy.Z, busy.Y + busy.W), new Vector2(view.X + view.Z, view.Y + view.W));
        return busy.Z > 0 && busy.W > 0 && high.X > low.X && high.Y > low.Y ? new Vector4(low, high.X - low.X, high.Y - low.Y) : Vector4.Zero;
    }

    private static Vector4? Widened(RenderTexture image, Vector2 margin)
    {
        if (image.AreaUnlike(Colour.Clear) is not { } area)
        {
            return null;
        }

        if (area.IsEmpty)
        {
            return Vector4.Zero;
        }

        Vector2 size = new(image.Width, image.Height);
        Vector2 low = (new Vector2(area.X, area.Y) / size) - margin, high = (new Vector2(area.X + area.Width, area.Y + area.Height) / size) + margin;
        return new Vector4(low, high.X - low.X, high.Y - low.Y);
    }

    private static Vector4 Union(Vector4 one, Vector4 other)
    {
        if (one.Z <= 0 || one.W <= 0 || other.Z <= 0 || other.W <= 0)
        {
            return one.Z > 0 && one.W > 0 ? one : other;
        }

        Vector2 low = Vector2.Min(new Vector2(one.X, one.Y), new Vector2(other.X, other.Y));
        Vector2 high = Vector2.Max(new Vector2(one.X + one.Z, one.Y + one.W), new Vector2(other.X + other.Z, other.Y + other.W));
        return new Vector4(low, high.X - low.X, high.Y - low.Y);
    }
}
