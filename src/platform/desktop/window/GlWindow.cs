using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>A window with an OpenGL 3.3 core context.</summary>
public sealed unsafe class GlWindow : IDisposable
{
    private const float ShareOfDesktop = 0.8f;

    private readonly SDL_GLContextState* _context;

    private GlWindow(int width, int height, SDL_WindowFlags flags)
    {
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        Handle = SDL_CreateWindow(AppRun.ProductName, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        _context = Handle is null ? null : SDL_GL_CreateContext(Handle);
        if (_context is null)
        {
            throw new StartupException(
                $"Farwind needs OpenGL 3.3, which is not available ({SDL_GetError()}). Update the graphics driver, or install Mesa.");
        }
    }

    /// <summary>The drawable size in pixels, which on a high-density display exceeds the size in the desktop's units.</summary>
    public (int Width, int Height) PixelSize
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(Handle, &width, &height);
            return (width, height);
        }
    }

    /// <summary>Where the surface is shown: the largest centred rectangle of its shape, in whole pixels.</summary>
    public Rect SurfaceArea
    {
        get
        {
            (int width, int height) = PixelSize;
            Vector2 size = Vector2.Round(Display.Size * MathF.Min((float)width / Display.Width, (float)height / Display.Height));
            return new Rect(Vector2.Truncate((new Vector2(width, height) - size) / 2), size);
        }
    }

    internal SDL_Window* Handle { get; }

    /// <param name="size">In the desktop's units; null takes a 16:9 share of the display.</param>
    public static GlWindow Open((int Width, int Height)? size)
    {
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_TOUCH_EVENTS, "0");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // Merely trying Wayland makes its library print errors. SDL_VIDEO_DRIVER in the environment still wins.
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
        }

        StartVideo();

        // Without a display SDL falls back to drawing for nobody.
        if (SDL_GetCurrentVideoDriver() is "offscreen" or "dummy" && string.IsNullOrEmpty(SDL_GetHint(SDL_HINT_VIDEO_DRIVER)))
        {
            throw NoDisplay("no display was found");
        }

        (int width, int height) = size ?? FitDesktop();
        var window = new GlWindow(width, height, SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        SDL_SetWindowMinimumSize(window.Handle, 320, 180);
        SDL_GL_SetSwapInterval(1);
        return window;
    }

    /// <summary>Real OpenGL without a display or a sound device.</summary>
    public static GlWindow OpenOffscreen(int width, int height)
    {
        SDL_SetHintWithPriority(SDL_HINT_VIDEO_DRIVER, "offscreen", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, "dummy", SDL_HintPriority.SDL_HINT_OVERRIDE);
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        StartVideo();
        return new GlWindow(width, height, SDL_WindowFlags.SDL_WINDOW_HIDDEN);
    }

    /// <summary>Zero for EGL's own functions: under X11 a lookup returns addresses for them that crash when Skia calls them.</summary>
    public static nint GetProcAddress(string name) => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name);

    /// <summary>Binds the context to the calling thread.</summary>
    public void MakeCurrent() => SDL_GL_MakeCurrent(Handle, _context);

    /// <summary>Lets another thread take the context.</summary>
    public void ReleaseCurrent() => SDL_GL_MakeCurrent(Handle, null);

    public void Swap() => SDL_GL_SwapWindow(Handle);

    /// <param name="rgba">Rows from the top.</param>
    /// <param name="side">Pixels.</param>
    public void SetIcon(ReadOnlySpan<byte> rgba, int side)
    {
        fixed (byte* pixels = rgba)
        {
            SDL_Surface* icon = SDL_CreateSurfaceFrom(side, side, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, side * 4);
            SDL_SetWindowIcon(Handle, icon);
            SDL_DestroySurface(icon);
        }
    }

    public void Dispose()
    {
        SDL_GL_DestroyContext(_context);
        SDL_DestroyWindow(Handle);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            throw NoDisplay(SDL_GetError());
        }
    }

    private static StartupException NoDisplay(string? reason) =>
        new($"Farwind cannot open a window ({reason}). Start it from a desktop, or without one through xvfb-run.");

    private static (int Width, int Height) FitDesktop()
    {
        SDL_Rect desktop;
        int unit = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &desktop)
            ? Math.Clamp((int)(ShareOfDesktop * Math.Min(desktop.w / 16, desktop.h / 9)), 40, 120)
            : 80;
        return (unit * 16, unit * 9);
    }
}
