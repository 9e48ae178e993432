using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>Tells why the app does not start to someone who started it without a terminal, such as from a desktop icon.</summary>
public static unsafe class StartupNotice
{
    /// <summary>Shows a box of the system's own until it is closed. Without a display, or with SDL's drawing for nobody, it shows nothing.</summary>
    public static void Show(string message)
    {
        if (HasDisplay(Environment.GetEnvironmentVariable))
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, AppRun.ProductName, message, null);
        }
    }

    /// <param name="environment">Gives the value of an environment variable, or null.</param>
    public static bool HasDisplay(Func<string, string?> environment) =>
        environment("SDL_VIDEO_DRIVER") is not ("offscreen" or "dummy")
        && (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")));
}
