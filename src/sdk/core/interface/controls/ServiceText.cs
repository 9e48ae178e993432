using System.Globalization;
using System.Text;

namespace Corvel;

/// <summary>
/// Text that a service sent, such as a name or a badge's title, as a screen shows it: cut short with an ellipsis where its place is
/// too small, and without what no font draws. A service may send a name of any length, and any characters in it.
/// </summary>
public static class ServiceText
{
    private const char Escape = '\u001B';

    /// <summary>Shows the text in the label, cut short where it does not fit.</summary>
    public static void ShowServiceText(this Label label, string? text)
    {
        label.EndsWithEllipsis = true;
        label.Text = Printable(text);
    }

    /// <summary>
    /// The text without terminal escapes and control characters. Line breaks and tabs part words with one space, as a run of them
    /// does, and go at either end.
    /// </summary>
    public static string Printable(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return "";
        }

        var kept = new StringBuilder(text.Length);
        bool parted = false;
        for (int i = 0; i < text.Length; i++)
        {
            char character = text[i];
            if (character == Escape)
            {
                i = EndOfEscape(text, i);
            }
            else if (char.IsWhiteSpace(character) && char.IsControl(character))
            {
                parted = true;
            }
            else if (!char.IsControl(character) && !IsLoneSurrogate(text, i))
            {
                kept.Append(parted && kept.Length > 0 && kept[^1] != ' ' && character != ' ' ? " " : "").Append(character);
                parted = false;
            }
        }

        return kept.ToString();
    }

    /// <summary>The index of the last character of the escape that starts at <paramref name="start"/>.</summary>
    private static int EndOfEscape(string text, int start)
    {
        if (start + 1 >= text.Length)
        {
            return start;
        }

        int i = start + 2;
        switch (text[start + 1])
        {
            // A control sequence: parameters and intermediates, then one final character from '@' to '~'.
            case '[':
                while (i < text.Length && text[i] is >= ' ' and <= '?' and not Escape)
                {
                    i++;
                }

                return i < text.Length && text[i] is >= '@' and <= '~' ? i : i - 1;

            // A string, such as a window title or a link: it ends with a bell or with the string terminator, escape and backslash.
            case ']' or 'P' or 'X' or '^' or '_':
                while (i < text.Length && text[i] != '\a' && !(text[i] == Escape && i + 1 < text.Length && text[i + 1] == '\\'))
                {
                    i++;
                }

                return i < text.Length && text[i] == Escape ? i + 1 : i;

            // Any other escape is the escape character and one more.
            default:
                return start + 1;
        }
    }

    private static bool IsLoneSurrogate(string text, int i) =>
        char.GetUnicodeCategory(text[i]) == UnicodeCategory.Surrogate
        && !(char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        && !(char.IsLowSurrogate(text[i]) && i > 0 && char.IsHighSurrogate(text[i - 1]));
}
