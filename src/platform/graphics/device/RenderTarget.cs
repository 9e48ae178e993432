namespace Farwind.Platform.Graphics;

/// <summary>Whole pixels, counted from the bottom-left corner.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    /// <summary>The smallest area that holds both.</summary>
    public PixelArea Union(PixelArea other)
    {
        if (IsEmpty || other.IsEmpty)
        {
            return IsEmpty ? other : this;
        }

        int x = Math.Min(X, other.X), y = Math.Min(Y, other.Y);
        return new PixelArea(x, y, Math.Max(X + Width, other.X + other.Width) - x, Math.Max(Y + Height, other.Y + other.Height) - y);
    }

    public PixelArea Intersection(PixelArea other)
    {
        int x = Math.Max(X, other.X), y = Math.Max(Y, other.Y);
        var common = new PixelArea(x, y, Math.Min(X + Width, other.X + other.Width) - x, Math.Min(Y + Height, other.Y + other.Height) - y);
        return common.IsEmpty ? default : common;
    }

    public bool Contains(PixelArea other) =>
        other.IsEmpty || (other.X >= X && other.Y >= Y && other.X + other.Width <= X + Width && other.Y + other.Height <= Y + Height);
}

/// <summary>One texture's colour paired with the depth of the same or another one.</summary>
internal readonly record struct RenderTarget(RenderTexture? Colour, RenderTexture? Depth, PixelArea Viewport)
{
    public RenderTexture Size => (Colour ?? Depth)!;

    public static RenderTarget Of(RenderTexture colour, RenderTexture? depth, PixelArea viewport) =>
        new(colour.HasColour ? colour : null, depth is { HasDepth: true } ? depth : null, viewport);

    public bool Covers(RenderTexture texture) => Viewport == new PixelArea(0, 0, texture.Width, texture.Height);

    /// <summary>Notes a change inside an area of the viewport, or all of it.</summary>
    public void MarkDrawn(bool colour, bool depth, PixelArea? area = null)
    {
        if (colour && Colour is not null)
        {
            Colour.MarkColour(area ?? Viewport);
            Colour.Version++;
        }

        if (depth && Depth is not null)
        {
            Depth.MarkDepth(area ?? Viewport);
            Depth.DepthVersion++;
        }
    }

    /// <summary>Notes a clear inside an area of the viewport.</summary>
    public void MarkCleared(Colour? colour, bool depth, PixelArea area)
    {
        if (colour is not null && Colour is not null)
        {
            Colour.Cleared(area, colour, depth: false);
            Colour.Version++;
        }

        if (depth && Depth is not null)
        {
            Depth.Cleared(area, null, depth: true);
            Depth.DepthVersion++;
        }
    }
}

/// <summary>What the standard uniforms hold during one camera render or blit.</summary>
/// <param name="LightDirection">Towards the light, in view space.</param>
internal readonly record struct ViewState(Matrix4x4 View, Matrix4x4 Projection, Vector3 LightDirection, Vector3 LightColour)
{
    public static ViewState Identity { get; } = new(Matrix4x4.Identity, Matrix4x4.Identity, Vector3.UnitZ, Vector3.One);
}
