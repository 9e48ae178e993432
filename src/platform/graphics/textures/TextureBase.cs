namespace Farwind.Platform.Graphics;

/// <summary>Anything a shader can sample: a <see cref="Texture"/> or a <see cref="RenderTexture"/>. The origin is bottom-left.</summary>
public abstract class TextureBase : GraphicsResource
{
    private protected TextureBase(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        Width = width;
        Height = height;
    }

    public int Width { get; private protected set; }

    public int Height { get; private protected set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    public TextureWrap Wrap { get; set; }

    /// <summary>Changes whenever the content does, for those who keep something derived from it.</summary>
    public int Version { get; internal set; }

    internal DeviceCopy? DeviceCopy { get; set; }

    public override void Destroy()
    {
        base.Destroy();
        DeviceCopy?.Abandon();
    }
}
