using System.Runtime.InteropServices;

namespace Farwind.Platform.Desktop;

/// <summary>
/// The font that the system's box draws its text with on X11, opened as the box opens it, to measure a line in pixels before the box is
/// shown. It is the display's own: where the display lacks a language's letters, the box draws stand-ins, and those are what is measured.
/// </summary>
public sealed unsafe partial class NoticeFont : IBoxFont, IDisposable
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

    /// <summary>The category of the C locale that tells how text is encoded, as glibc numbers it: the only one that a font set reads.</summary>
    private const int CharacterType = 0;

    private readonly nint _display;
    private readonly nint _fontSet;

    private NoticeFont(nint display, nint fontSet) => (_display, _fontSet) = (display, fontSet);

    /// <summary>How wide a line of the box may be: as wide as <see cref="StartupNotice.LineLength"/> letters "n".</summary>
    public int LineLimit => Width(new string('n', StartupNotice.LineLength));

    /// <param name="display">Such as ":1"; null for the one that the environment names, as the box takes it.</param>
    /// <returns>Null where there is no X display, no X library, or no font that it can draw with.</returns>
    public static NoticeFont? Open(string? display = null)
    {
        try
        {
            nint connection = OpenDisplay(display);
            return connection == 0 ? null : Open(connection);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static NoticeFont? Open(nint display)
    {
        // The box reads its text in the system's own locale; a font set made in another would read the letters of other languages as
        // something else. The set keeps the encoding that it was made in, so the process's locale is the system's only while it is
        // made, and only for encoding: numbers that other threads format meanwhile keep their own.
        string? before = Marshal.PtrToStringUTF8(SetLocale(CharacterType, null));
        _ = SetLocale(CharacterType, "");
        try
        {
            foreach (string pattern in s_patterns)
            {
                nint fontSet = CreateFontSet(display, pattern, out nint missing, out _, out _);
                if (missing != 0)
                {
                    FreeStringList(missing);
                }

                if (fontSet != 0)
                {
                    return new NoticeFont(display, fontSet);
                }
            }
        }
        finally
        {
            _ = SetLocale(CharacterType, before);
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

    /// <summary>
    /// Whether a font of the set has a letter of its own for each of the text's, so that the box shows the text as it is written, and
    /// not stand-ins for what the display lacks.
    /// </summary>
    public bool Draws(string text)
    {
        int count = FontsOfFontSet(_fontSet, out FontMetrics** fonts, out byte** names);
        string[] charsets = new string[count];
        for (int index = 0; index < count; index++)
        {
            string name = Marshal.PtrToStringUTF8((nint)names[index]) ?? "";
            charsets[index] = string.Join('-', name.Split('-').TakeLast(2)).ToLowerInvariant();
        }

        foreach (System.Text.Rune letter in text.EnumerateRunes())
        {
            bool found = System.Text.Rune.IsWhiteSpace(letter);
            for (int index = 0; index < count && !found; index++)
            {
                found = Has(fonts[index], charsets[index], letter.Value);
            }

            if (!found)
            {
                return false;
            }
        }

        return true;
    }

    public void Dispose()
    {
        FreeFontSet(_display, _fontSet);
        _ = CloseDisplay(_display);
    }

    /// <summary>Fonts of other character sets are not read: a text that needs them is taken for one that the box cannot show.</summary>
    private static bool Has(FontMetrics* font, string charset, int code)
    {
        if (charset is not ("iso10646-1" or "iso8859-1") || (charset == "iso8859-1" && code > 0xFF) || code > 0xFFFF)
        {
            return false;
        }

        (uint row, uint column) = ((uint)code >> 8, (uint)code & 0xFF);
        if (row < font->MinRow || row > font->MaxRow || column < font->MinColumn || column > font->MaxColumn)
        {
            return false;
        }

        if (font->Letters == null)
        {
            return true;
        }

        // A letter that the font lacks has metrics of nothing but zeroes.
        LetterMetrics* metrics = font->Letters + (((row - font->MinRow) * (font->MaxColumn - font->MinColumn + 1)) + (column - font->MinColumn));
        return metrics->Left != 0 || metrics->Right != 0 || metrics->Width != 0 || metrics->Ascent != 0 || metrics->Descent != 0;
    }

    /// <summary>The start of the library's description of a font, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct FontMetrics
    {
        public readonly nint Extensions;
        public readonly nuint Id;
        public readonly uint Direction;
        public readonly uint MinColumn;
        public readonly uint MaxColumn;
        public readonly uint MinRow;
        public readonly uint MaxRow;
        public readonly int AllLettersExist;
        public readonly uint DefaultLetter;
        public readonly int PropertyCount;
        public readonly nint Properties;
        public readonly LetterMetrics MinBounds;
        public readonly LetterMetrics MaxBounds;
        public readonly LetterMetrics* Letters;
    }

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct LetterMetrics
    {
        public readonly short Left;
        public readonly short Right;
        public readonly short Width;
        public readonly short Ascent;
        public readonly short Descent;
        public readonly ushort Attributes;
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

    [LibraryImport("libX11.so.6", EntryPoint = "XFontsOfFontSet")]
    private static partial int FontsOfFontSet(nint fontSet, out FontMetrics** fonts, out byte** names);

    [LibraryImport("libX11.so.6", EntryPoint = "XFreeFontSet")]
    private static partial void FreeFontSet(nint display, nint fontSet);

    [LibraryImport("libX11.so.6", EntryPoint = "XCloseDisplay")]
    private static partial int CloseDisplay(nint display);
}
