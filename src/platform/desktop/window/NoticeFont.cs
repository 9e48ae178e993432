using System.Runtime.InteropServices;

namespace Farwind.Platform.Desktop;

/// <summary>
/// The font that the system's box draws its text with on X11, opened as the box opens it, to measure a line in pixels before the box is
/// shown. It is the display's own: where the display lacks a language's letters, the box draws stand-ins, and those are what is measured.
/// </summary>
public sealed unsafe partial class NoticeFont : IDisposable
{
    /// <summary>The box's font at its size for a display of ordinary density, best first. A size in tenths of a point.</summary>
    private static readonly string[] s_patterns =
    [
        "-*-*-medium-r-normal--*-120-*-*-*-*-iso10646-1,*",
        "-*-*-medium-r-*--*-120-*-*-*-*-iso10646-1,*",
        "-misc-*-*-*-*--*-*-*-*-*-*-iso10646-1,*",
        "-*-*-*-*-*--*-*-*-*-*-*-iso10646-1,*",
        "-*-*-medium-r-normal--*-120-*-*-*-*-iso8859-1,*",
        "-*-*-medium-r-*--*-120-*-*-*-*-iso8859-1,*",
        "-misc-*-*-*-*--*-*-*-*-*-*-iso8859-1,*",
        "-*-*-*-*-*--*-*-*-*-*-*-iso8859-1,*",
    ];

    /// <summary>Every category, as glibc numbers it.</summary>
    private const int AllCategories = 6;

    private readonly nint _display;
    private readonly nint _fontSet;
    private readonly string? _locale;

    private NoticeFont(nint display, nint fontSet, string? locale) => (_display, _fontSet, _locale) = (display, fontSet, locale);

    /// <summary>How wide a line of the box may be: as wide as <see cref="StartupNotice.LineLength"/> letters "n".</summary>
    public int LineLimit => Width(new string('n', StartupNotice.LineLength));

    /// <param name="display">Such as ":1"; null for the one that the environment names, as the box takes it.</param>
    /// <returns>Null where there is no X display, no X library, or no font that it can draw with.</returns>
    public static NoticeFont? Open(string? display = null)
    {
        // The box reads its text in the system's own locale, which it takes for as long as it is shown; a font opened in another
        // would read the letters of other languages as something else.
        string? locale = Marshal.PtrToStringUTF8(SetLocale(AllCategories, null));
        try
        {
            _ = SetLocale(AllCategories, "");
            return Open(OpenDisplay(display), locale) ?? Restored(locale);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return Restored(locale);
        }
    }

    private static NoticeFont? Restored(string? locale)
    {
        _ = SetLocale(AllCategories, locale);
        return null;
    }

    private static NoticeFont? Open(nint display, string? locale)
    {
        if (display == 0)
        {
            return null;
        }

        foreach (string pattern in s_patterns)
        {
            nint fontSet = CreateFontSet(display, pattern, out nint missing, out _, out _);
            if (missing != 0)
            {
                FreeStringList(missing);
            }

            if (fontSet != 0)
            {
                return new NoticeFont(display, fontSet, locale);
            }
        }

        _ = CloseDisplay(display);
        return null;
    }

    /// <summary>How far the line's text reaches, in pixels.</summary>
    public int Width(string line)
    {
        byte[] text = System.Text.Encoding.UTF8.GetBytes(line);
        Rectangle ink, logical;
        fixed (byte* start = text)
        {
            _ = TextExtents(_fontSet, start, text.Length, &ink, &logical);
        }

        return logical.Width;
    }

    public void Dispose()
    {
        FreeFontSet(_display, _fontSet);
        _ = CloseDisplay(_display);
        _ = SetLocale(AllCategories, _locale);
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Rectangle
    {
        public readonly short X;
        public readonly short Y;
        public readonly ushort Width;
        public readonly ushort Height;
    }

    [LibraryImport("libc", EntryPoint = "setlocale", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint SetLocale(int category, string? locale);

    [LibraryImport("libX11.so.6", EntryPoint = "XOpenDisplay", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint OpenDisplay(string? name);

    [LibraryImport("libX11.so.6", EntryPoint = "XCreateFontSet", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint CreateFontSet(nint display, string baseNames, out nint missingCharsets, out int missingCount, out nint defaultText);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeStringList")]
    private static partial void FreeStringList(nint list);

    [LibraryImport("libX11.so.6", EntryPoint = "Xutf8TextExtents")]
    private static partial int TextExtents(nint fontSet, byte* text, int length, Rectangle* ink, Rectangle* logical);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeFontSet")]
    private static partial void FreeFontSet(nint display, nint fontSet);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
