using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>Supplies the pixels of a piece of artwork.</summary>
internal interface IImageSource
{
    Vector2 Size { get; }

    /// <summary>An image, bottom row first, fit to be shown at a size. It stays the source's own.</summary>
    SKImage? ImageFor(Vector2 pixels);

    SKSamplingOptions SamplingFor(Vector2 pixels) => new(SKFilterMode.Linear);
}
