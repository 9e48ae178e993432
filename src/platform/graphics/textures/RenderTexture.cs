namespace Farwind.Platform.Graphics;

/// <summary>A picture on the device that cameras and blits draw into. It takes no memory until it is first used.</summary>
public sealed class RenderTexture : TextureBase
{
    /// <param name="depth">Whether it also has 24 bits of depth and 8 of stencil.</param>
    public RenderTexture(int width, int height, bool depth = false, RenderTextureFormat format = RenderTextureFormat.Colour)
        : base(width, height)
    {
        Format = format;
        HasDepth = depth || format == RenderTextureFormat.Depth;
    }

    public RenderTextureFormat Format { get; }

    public bool HasDepth { get; }

    public bool HasColour => Format != RenderTextureFormat.Depth;

    /// <summary>True while every pixel is known to be transparent black, which lets a blend leave the texture out.</summary>
    public bool IsBlank => UniformColour == default(Colour);

    /// <summary>The colour of every pixel, while nothing has been drawn since a whole clear.</summary>
    internal Colour? UniformColour { get; set; } = default(Colour);

    internal bool DepthIsClear { get; set; } = true;

    internal int DepthVersion { get; set; }

    /// <summary>A new, blank texture of the same size and kind.</summary>
    public RenderTexture CreateAlike() => new(Width, Height, HasDepth, Format) { Name = Name, Filter = Filter, Wrap = Wrap };

    /// <summary>Frees the memory. Unlike a destroyed texture it may be drawn into again, and starts blank.</summary>
    public void Release()
    {
        DeviceCopy?.Abandon();
        UniformColour = default(Colour);
        DepthIsClear = true;
        Version++;
        DepthVersion++;
    }

    public override void Destroy()
    {
        Release();
        base.Destroy();
    }

    /// <summary>Waits for the device and copies the colours into memory.</summary>
    public Texture ReadBack(TextureFormat format = TextureFormat.Rgba)
    {
        var bytes = new byte[Width * Height * 4];
        Gpu.Device?.Read(this, bytes);
        var texture = new Texture(Width, Height, format) { Name = Name };
        texture.SetBytes(bytes);
        return texture;
    }
}
