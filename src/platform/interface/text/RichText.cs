/*
 * Splits marked-up text into plain text and a parallel list of styles, one for each UTF-16 unit,
 * so that an index into the text is also an index into the styles. Parse walks the tags from left
 * to right and copies the text between them under the style in force. An opening tag pushes that
 * style on a stack before Apply derives the nested one, and a closing tag pops it.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Farwind.Platform.Interface;

/// <summary>How a stretch of text differs from its label.</summary>
internal sealed record SpanStyle(Font Font, float Scale = 1, SKColor? Colour = null, bool Underlined = false, string? Link = null);

/// <summary>Reads the tags b, i, u, br, color=#RRGGBB, size=N% and link="address". Anything else is ordinary text.</summary>
internal static partial class RichText
{
    /// <summary>The text without its tags, and the style of each of its characters.</summary>
    public static (string Text, List<SpanStyle> Styles) Parse(string source, Font font, bool readTags)
    {
        var text = new StringBuilder();
        var styles = new List<SpanStyle>(source.Length);
        var outer = new Stack<SpanStyle>();
        var style = new SpanStyle(font);
        int position = 0;

        // Match.Empty is not a success, so without tags the loop is skipped and the whole source
        // is copied after it.
        for (Match tag = readTags ? Tag().Match(source) : Match.Empty; tag.Success; tag = tag.NextMatch())
        {
            Append(source[position..tag.Index]);
            position = tag.Index + tag.Length;
            string name = tag.Groups["name"].Value.ToUpperInvariant();
            if (name == "BR")
            {
                Append("\n");
            }
            else if (tag.Groups["end"].Success)
            {
                style = outer.Count > 0 ? outer.Pop() : style;
            }
            else
            {
                // Pushed even when Apply finds the value unreadable and changes nothing, so that
                // the closing tag still has its own entry to pop.
                outer.Push(style);
                style = Apply(style, name, tag.Groups["value"].Value.Trim('"', '\''));
            }
        }

        Append(source[position..]);
        return (text.ToString(), styles);

        void Append(string piece)
        {
            text.Append(piece);
            styles.AddRange(Enumerable.Repeat(style, piece.Length));
        }
    }

    /// <summary>
    /// Nested bold goes from 700 to 900. Nine-character colours have their alpha moved to the front
    /// for SKColor: "#11223380" is parsed as "80112233".
    /// </summary>
    private static SpanStyle Apply(SpanStyle style, string name, string value) => name switch
    {
        "B" => style with { Font = style.Font with { Weight = style.Font.Weight < 700 ? 700 : 900 } },
        "I" => style with { Font = style.Font with { Italic = true } },
        "U" => style with { Underlined = true },
        "LINK" => style with { Link = value, Underlined = true },
        "COLOR" when SKColor.TryParse(value.Length == 9 ? value[7..] + value[1..7] : value, out SKColor colour) =>
            style with { Colour = colour },
        "SIZE" when value.EndsWith('%') && int.TryParse(value[..^1], CultureInfo.InvariantCulture, out int percent) =>
            style with { Scale = Math.Clamp(percent, 10, 1000) / 100f },
        _ => style,
    };

    [GeneratedRegex("<(?<end>/)?(?<name>b|i|u|br|color|size|link)(=(?<value>[^<>]*))?/?>", RegexOptions.IgnoreCase, "en-US")]
    private static partial Regex Tag();
}
