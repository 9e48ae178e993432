/*
 * Starts SDL, makes the window and its context, clears, swaps and prints the same "shown 1" line
 * as the shell's Start script. A failure to make the window or the context ends it with SDL's
 * message and exit code 1.
 */
using SDL;
using static SDL.SDL3;

namespace Farwind.Benchmarks.Window;

/// <summary>The yardstick for start-up: opens a window with an OpenGL 3.3 context, shows one cleared frame, and says so.</summary>
internal static unsafe class Program
{
    private const uint ColourBuffer = 0x4000;

    private static int Main()
    {
        // On Linux without a Wayland display this limits SDL to X11 and then KMSDRM. SDL picks its
        // driver in SDL_Init, so the hint has to come before.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
        }

        SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO);
        // The attributes apply to windows and contexts made later, so they must precede
        // SDL_CreateWindow.
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        SDL_Window* window = SDL_CreateWindow("Bare window"u8, 1280, 720, SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (window is null || SDL_GL_CreateContext(window) is null)
        {
            Console.Error.WriteLine(SDL_GetError());
            return 1;
        }

        ((delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear"u8))(ColourBuffer);
        SDL_GL_SwapWindow(window);
        Console.WriteLine("shown 1");
        SDL_Quit();
        return 0;
    }
}
