using System.Runtime.InteropServices;
using System.Text;
using SDL;
using static SDL.SDL3;

namespace Farwind.Platform.Desktop;

/// <summary>Tells why the app does not start to someone who started it without a terminal, such as from a desktop icon.</summary>
public static unsafe class StartupNotice
{
    /// <summary>
    /// Letters of Latin text on a line of the box, which sets how wide a line may be. Without a window manager the system's box is as wide
    /// as its longest line.
    /// </summary>
    public const int LineLength = 48;

    /// <summary>Shows a box of the system's own until it is closed. Without a display, or with SDL's drawing for nobody, it shows nothing.</summary>
    /// <param name="message">In the device's language.</param>
    /// <param name="english">What the box says where the display has no font for the message's letters.</param>
    public static void Show(string message, string english)
    {
        if (HasDisplay(Environment.GetEnvironmentVariable))
        {
            string text;
            using (NoticeFont? font = OperatingSystem.IsLinux() ? NoticeFont.Open() : null)
            {
                text = Compose(message, english, font);
            }

            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, AppRun.ProductName, text, null);
        }
    }

    /// <summary>
    /// Shows a box for a run that has nothing left to write, and then ends the process with <paramref name="exitCode"/>; a logout or
    /// Ctrl+C ends it so too while the box is up.
    /// </summary>
    /// <inheritdoc cref="Show" path="/param"/>
    public static void ShowAndEnd(string message, string english, int exitCode)
    {
        PosixSignalRegistration[] ending =
        [
            .. ((PosixSignal[])[PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP]).Select(signal => PosixSignalRegistration.Create(signal, End)),
        ];
        Show(message, english);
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
    /// The box's text: the message where the font has its letters, and otherwise the English, which every display can show, rather than
    /// stand-ins; in lines as wide as the font allows. Without the font, as without X, the system is taken to show the message, and a
    /// line is measured in a terminal's columns.
    /// </summary>
    /// <inheritdoc cref="Show" path="/param"/>
    /// <param name="font">The font that the box draws with; null where it cannot be opened.</param>
    public static string Compose(string message, string english, IBoxFont? font) => font is null
        ? Wrap(message, Columns, LineLength)
        : Wrap(font.Draws(message) ? message : english, font.Width, font.LineLimit);

    /// <summary>
    /// Breaks the text at spaces into lines whose measure is at most <paramref name="limit"/>. A word too wide for a line of its own, as in
    /// languages written without spaces, fills the line that it starts on and goes on in the next, cut between letters.
    /// </summary>
    /// <param name="measure">Gives the width of a line.</param>
    public static string Wrap(string text, Func<string, int> measure, int limit)
    {
        List<string> lines = [];
        string line = "";
        foreach (string word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string joined = line.Length == 0 ? word : $"{line} {word}";
            if (measure(joined) <= limit)
            {
                line = joined;
                continue;
            }

            string rest = word;
            if (measure(word) <= limit)
            {
                lines.Add(line);
                line = "";
            }
            else
            {
                // Whatever of the word fits after what the line holds stays on it.
                string start = line.Length == 0 ? "" : $"{line} ";
                int fitting = Fitting(start, word, measure, limit);
                (line, rest) = fitting > 0 ? (start + word[..fitting], word[fitting..]) : (line, word);
                while (rest.Length > 0)
                {
                    if (line.Length > 0)
                    {
                        lines.Add(line);
                    }

                    int piece = Math.Max(Fitting("", rest, measure, limit), FirstLetter(rest));
                    (line, rest) = (rest[..piece], rest[piece..]);
                }

                continue;
            }

            line = rest;
        }

        lines.Add(line);
        return string.Join('\n', lines);
    }

    /// <summary>The width of a text in a terminal's columns, where a letter of East Asia takes two: for where the box's font is unknown.</summary>
    public static int Columns(string text)
    {
        int columns = 0;
        foreach (Rune letter in text.EnumerateRunes())
        {
            columns += IsWide(letter.Value) ? 2 : 1;
        }

        return columns;
    }

    private static bool IsWide(int code) =>
        code is (>= 0x1100 and <= 0x115F) or (>= 0x2E80 and <= 0xA4CF) or (>= 0xAC00 and <= 0xD7A3) or (>= 0xF900 and <= 0xFAFF)
            or (>= 0xFE30 and <= 0xFE4F) or (>= 0xFF00 and <= 0xFF60) or (>= 0xFFE0 and <= 0xFFE6) or (>= 0x20000 and <= 0x3FFFD);

    /// <summary>How many characters of the word fit after the start of a line: whole letters only, never half of a pair of surrogates.</summary>
    private static int Fitting(string start, string word, Func<string, int> measure, int limit)
    {
        int fitting = 0;
        for (int end = FirstLetter(word); end <= word.Length && measure(start + word[..end]) <= limit; end += LetterAt(word, end))
        {
            fitting = end;
            if (end == word.Length)
            {
                break;
            }
        }

        return fitting;
    }

    private static int FirstLetter(string word) => LetterAt(word, 0);

    private static int LetterAt(string word, int index) => index < word.Length && char.IsHighSurrogate(word[index]) && index + 1 < word.Length ? 2 : 1;
}
