namespace Farwind.Platform.Graphics;

/// <summary>Whole pixels, counted from the bottom-left corner.</summary>
public readonly record struct PixelArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;
}

/// <summary>One texture's colour paired with the depth of the same or another one.</summary>
internal readonly record struct RenderTarget(RenderTexture? Colour, RenderTexture? Depth, PixelArea Viewport)
{
    public RenderTexture Size => (Colour ?? Depth)!;

    public static RenderTarget Of(RenderTexture colour, RenderTexture? depth, PixelArea viewport) =>
        new(colour.HasColour ? colour : null, depth is { HasDepth: true } ? depth : null, viewport);

    public bool Covers(RenderTexture texture) => Viewport == new PixelArea(0, 0, texture.Width, texture.Height);

    public void MarkDrawn(bool colour, bool depth)
    {
        if (colour && Colour is not null)
        {
            Colour.UniformColour = null;
            Colour.Version++;
        }

        if (depth && Depth is not null)
        {
            Depth.DepthIsClear = false;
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
