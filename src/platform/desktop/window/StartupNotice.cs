using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>Tells why the app does not start to someone who started it without a terminal, such as from a desktop icon.</summary>
public static unsafe class StartupNotice
{
    /// <summary>Characters on a line of the box. Without a window manager the system's box is as wide as its longest line.</summary>
    public const int LineLength = 48;

    /// <summary>Shows a box of the system's own until it is closed. Without a display, or with SDL's drawing for nobody, it shows nothing.</summary>
    public static void Show(string message)
    {
        if (HasDisplay(Environment.GetEnvironmentVariable))
        {
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, AppRun.ProductName, Wrap(message), null);
        }
    }

    /// <summary>
    /// Shows a box for a run that has nothing left to write, and then ends the process with <paramref name="exitCode"/>; a logout or
    /// Ctrl+C ends it so too while the box is up.
    /// </summary>
    public static void ShowAndEnd(string message, int exitCode)
    {
        PosixSignalRegistration[] ending =
        [
            .. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]).Select(signal => PosixSignalRegistration.Create(signal, End)),
        ];
        Show(message);
        GC.KeepAlive(ending);
        Environment.Exit(exitCode);

        void End(PosixSignalContext signal)
        {
            // Not on this thread, which the system's own handling of the signal waits for.
            signal.Cancel = true;
            ThreadPool.UnsafeQueueUserWorkItem(_ => Environment.Exit(exitCode), null);
        }
    }

    /// <param name="environment">Gives the value of an environment variable, or null.</param>
    public static bool HasDisplay(Func<string, string?> environment) =>
        environment("SDL_VIDEO_DRIVER") is not ("offscreen" or "dummy")
        && (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()
            || !string.IsNullOrEmpty(environment("DISPLAY")) || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY")));

    /// <summary>
    /// Breaks the text into lines of at most <see cref="LineLength"/> characters at spaces. A longer word, as in languages written
    /// without spaces, is cut where it reaches the end of a line, though never inside a pair of surrogates.
    /// </summary>
    public static string Wrap(string text)
    {
        List<string> lines = [];
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries).SelectMany(Pieces))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > LineLength)
            {
                lines.Add(line);
                line = "";
            }

            line = line.Length == 0 ? word : $"{line} {word}";
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }

    private static IEnumerable<string> Pieces(string word)
    {
        for (int start = 0; start < word.Length;)
        {
            int end = Math.Min(start + LineLength, word.Length);
            end -= end < word.Length && char.IsHighSurrogate(word[end - 1]) ? 1 : 0;
            yield return word[start..end];
            start = end;
        }
    }
}
