using Farwind.Platform.Graphics;
using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>Lets Skia draw with the graphics device.</summary>
internal interface ISkiaDevice
{
    /// <summary>Null in a process without a graphics device, where nothing is drawn.</summary>
    static ISkiaDevice? Current { get; set; }

    /// <summary>A canvas over the whole target, origin top-left, valid until <see cref="End"/>.</summary>
    SKCanvas? Begin(PaintTarget target);

    void End();

    /// <summary>The texture as an image with its bottom row first, without a copy; valid until <see cref="End"/>.</summary>
    SKImage? Borrow(RenderTexture texture);
}
