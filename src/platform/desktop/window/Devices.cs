namespace Farwind.Platform.Desktop;

/// <summary>Connects the platform to a window's OpenGL context. The app and the test host share this, so both draw alike.</summary>
public sealed class Devices(GlWindow window) : IDisposable
{
    /// <summary>Shows the surface in the window, letterboxed.</summary>
    public void Present() => window.Swap();

    public void Dispose()
    {
    }
}
