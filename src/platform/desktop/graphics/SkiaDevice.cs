using Farwind.Platform.Graphics;
using Farwind.Platform.Interface;
using SkiaSharp;

namespace Farwind.Platform.Desktop;

/// <summary>Skia on the OpenGL context that the 3D device uses. Neither knows the other's state, so it is reset at each hand-over.</summary>
internal sealed class SkiaDevice : ISkiaDevice, IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;

    // Skia keeps the textures of the pictures, layers and masks that screens have left behind, up to 256 MB: some 12 MB of them
    // under the closing step of a path. Those that no frame has drawn for this long are given back.
    private const long UnusedMilliseconds = 5000;
    private const long MillisecondsBetweenCleanups = 1000;

    private readonly GRGlInterface _functions;
    private readonly GRContext _context;
    private readonly List<IDisposable> _borrowed = [];
    private (uint Framebuffer, int Width, int Height) _wrapped;
    private SKSurface? _surface;
    private long _cleanedAt;

    public SkiaDevice()
    {
        _functions = GRGlInterface.CreateOpenGl(GlWindow.GetProcAddress) ?? throw Unsupported();
        _context = GRContext.CreateGl(_functions) ?? throw Unsupported();
        Gpu.Device?.ForgetState();
        ISkiaDevice.Current = this;
    }

    public SKCanvas? Begin(PaintTarget target)
    {
        _context.ResetContext();
        (uint, int, int) wanted = (target.Framebuffer, target.Width, target.Height);
        if (_surface is null || _wrapped != wanted)
        {
            // The stencil holds what the 3D passes left there, so Skia is told that there is none.
            using var framebuffer = new GRBackendRenderTarget(target.Width, target.Height, 0, 0, new GRGlFramebufferInfo(target.Framebuffer, Rgba8));
            _surface?.Dispose();
            _surface = SKSurface.Create(_context, framebuffer, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _wrapped = wanted;
        }

        return _surface?.Canvas;
    }

    public void End()
    {
        _context.Flush();
        _borrowed.ForEach(static image => image.Dispose());
        _borrowed.Clear();
        if (Environment.TickCount64 - _cleanedAt >= MillisecondsBetweenCleanups)
        {
            _cleanedAt = Environment.TickCount64;
            _context.PurgeUnusedResources(UnusedMilliseconds);
        }
    }

    public SKImage? Borrow(RenderTexture texture)
    {
        // Asking for the name may create the texture, which changes the state under Skia.
        uint name = Gpu.GetTextureName(texture);
        _context.ResetContext();

        using var backend = new GRBackendTexture(texture.Width, texture.Height, false, new GRGlTextureInfo(Texture2D, name, Rgba8));
        SKImage? image = SKImage.FromTexture(_context, backend, GRSurfaceOrigin.TopLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (image is not null)
        {
            _borrowed.Add(image);
        }

        return image;
    }

    public void Dispose()
    {
        ISkiaDevice.Current = null;
        _surface?.Dispose();
        _context.AbandonContext(releaseResources: true);
        _context.Dispose();
        _functions.Dispose();
    }

    private static StartupException Unsupported() => new("Farwind cannot draw with this OpenGL driver. Update the graphics driver, or install Mesa.");
}
