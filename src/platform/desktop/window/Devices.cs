using Silk.NET.OpenGL;

namespace Farwind.Platform.Desktop;

/// <summary>Connects the platform to a window's OpenGL context. The app and the test host share this, so both draw alike.</summary>
public sealed class Devices(GlWindow window) : IDisposable
{
    private readonly GlDevice _graphics = new(GL.GetApi(GlWindow.GetProcAddress));
    private readonly SkiaDevice _skia = new();

    /// <summary>Shows the surface in the window, letterboxed.</summary>
    public void Present()
    {
        _graphics.Present(window);
        window.Swap();
    }

    public void Dispose()
    {
        _skia.Dispose();
        _graphics.Dispose();
    }
}
