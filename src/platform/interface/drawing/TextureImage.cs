using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>A texture as Skia sees it, kept in step with its content.</summary>
internal sealed class TextureImage(TextureBase texture) : IImageSource
{
    private SKImage? _image;
    private int _version;
    private bool _changes;

    public TextureBase Texture => texture;

    public Vector2 Size => new(texture.Width, texture.Height);

    public SKImage? ImageFor(Vector2 pixels)
    {
        if (texture.IsDestroyed)
        {
            return null;
        }

        if (texture is RenderTexture target)
        {
            return target.IsBlank ? null : ISkiaDevice.Current?.Borrow(target);
        }

        if (texture is Texture picture && (_image is null || _version != picture.Version))
        {
            _changes = _image is not null;
            _image?.Dispose();
            SKAlphaType alpha = picture.Format == TextureFormat.Rgb ? SKAlphaType.Opaque : SKAlphaType.Unpremul;
            _image = SKImage.FromPixelCopy(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, alpha), picture.Bytes);
            _version = picture.Version;
        }

        return _image;
    }

    // Smaller versions keep a shrunken still picture calm, but would have to be rebuilt for every frame of a video.
    public SKSamplingOptions SamplingFor(Vector2 pixels) =>
        texture.Filter == TextureFilter.Point ? new SKSamplingOptions(SKFilterMode.Nearest)
        : _image is not null && !_changes && pixels.X * 1.5f < texture.Width ? new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
        : new SKSamplingOptions(SKFilterMode.Linear);
}
