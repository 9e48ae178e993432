namespace Farwind.Platform.Graphics;

/// <summary>An OpenGL framebuffer (RGBA8, origin bottom-left, premultiplied alpha) that is bound and ready to be painted on.</summary>
/// <param name="Viewport">The part of it that belongs to the camera; all of it for the overlay.</param>
public readonly record struct PaintTarget(uint Framebuffer, int Width, int Height, int StencilBits, PixelArea Viewport);

/// <summary>
/// Flat content, such as a canvas, that is painted as part of a camera's render when the camera's mask holds its layer.
/// Renders with a replacement shader leave it out.
/// </summary>
public interface ICameraPainter
{
    int Layer { get; }

    /// <summary>Whether it is painted before the camera's renderers or after them.</summary>
    bool IsBehindScene { get; }

    /// <summary>May leave OpenGL in any state.</summary>
    void Paint(Camera camera, PaintTarget target);
}
