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
    internal Colour? UniformColour
    {
        get => Stain.IsEmpty ? ColourAround : null;
        set => (ColourAround, Stain) = (value, default);
    }

    /// <summary>Encloses every pixel that may differ from a colour, or null when the others are not known to be of it.</summary>
    public PixelArea? AreaUnlike(Colour colour) => ColourAround == colour ? Stain : null;

    /// <summary>The colour of every pixel outside <see cref="Stain"/>, if known.</summary>
    internal Colour? ColourAround { get; private set; } = default(Colour);

    /// <summary>Encloses what has been drawn in colour since the texture was last uniform.</summary>
    internal PixelArea Stain { get; private set; }

    internal bool DepthIsClear
    {
        get => DepthStain.IsEmpty && DepthClearAround;
        set => (DepthClearAround, DepthStain) = (value, default);
    }

    /// <summary>Whether the depth outside <see cref="DepthStain"/> is known to be clear.</summary>
    internal bool DepthClearAround { get; private set; } = true;

    /// <summary>Encloses what has been drawn in depth since the depth was last clear.</summary>
    internal PixelArea DepthStain { get; private set; }

    internal int DepthVersion { get; set; }

    internal void MarkColour(PixelArea area) => Stain = Stain.Union(area);

    internal void MarkDepth(PixelArea area) => DepthStain = DepthStain.Union(area);

    /// <summary>Notes a clear inside an area: what it covers of the stain is alike again.</summary>
    internal void Cleared(PixelArea area, Colour? colour, bool depth)
    {
        if (colour is not null)
        {
            (ColourAround, Stain) = (area.Contains(Whole), ColourAround == colour) switch
            {
                (true, _) => (colour, default),
                (false, true) => (colour, area.Contains(Stain) ? default : Stain),
                _ => (null, Stain.Union(area)),
            };
        }

        if (depth)
        {
            (DepthClearAround, DepthStain) = (area.Contains(Whole), DepthClearAround) switch
            {
                (true, _) => (true, default),
                (false, true) => (true, area.Contains(DepthStain) ? default : DepthStain),
                _ => (false, DepthStain.Union(area)),
            };
        }
    }

    internal PixelArea Whole => new(0, 0, Width, Height);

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
        byte[] bytes = new byte[Width * Height * 4];
        Gpu.Device?.Read(this, bytes);
        var texture = new Texture(Width, Height, format) { Name = Name };
        texture.SetBytes(bytes);
        return texture;
    }
}
