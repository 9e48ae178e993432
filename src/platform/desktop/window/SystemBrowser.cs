using System.ComponentModel;
using System.Diagnostics;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>
/// Hands pages to the user's browser. On Linux and its relatives the system's opener is run here rather than through the window
/// library, which reports success as soon as the opener has been started; its exit status is what tells whether a browser took the
/// page.
/// </summary>
internal static class SystemBrowser
{
    /// <summary>An opener that is still running after this has started a browser that keeps it busy: the page counts as taken.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static Task<bool> Open(Uri address) => OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
        ? Task.FromResult(ThroughWindow(address))
        : Open(address, "xdg-open");

    /// <param name="opener">The program that hands a page to the user's browser.</param>
    internal static Task<bool> Open(Uri address, string opener)
    {

        Process? running;
        try
        {
            // Its output is not taken: the browser that it starts would inherit the pipes, and outlive them.
            var start = new ProcessStartInfo(opener, [address.AbsoluteUri]) { CreateNoWindow = true };
            start.Environment.Remove("LD_PRELOAD");
            running = Process.Start(start);
        }
        catch (Win32Exception error)
        {
            DebugLog.Warning($"The browser could not be opened: {Path.GetFileName(opener)} could not be started. {error.Message}");
            return Task.FromResult(false);
        }

        return running is null ? Task.FromResult(false) : Judge(running, Path.GetFileName(opener));
    }

    private static async Task<bool> Judge(Process running, string name)
    {
        using (running)
        {
            Task exited = running.WaitForExitAsync();
            if (await Task.WhenAny(exited, Task.Delay(Patience)).ConfigureAwait(false) != exited || running.ExitCode == 0)
            {
                return true;
            }

            DebugLog.Warning($"The browser could not be opened: {name} ended with {running.ExitCode}.");
            return false;
        }
    }

    private static bool ThroughWindow(Uri address)
    {
        if (SDL_OpenURL(address.AbsoluteUri))
        {
            return true;
        }

        DebugLog.Warning($"The browser could not be opened: {SDL_GetError()}");
        return false;
    }
}
