using System.Buffers;
using System.Globalization;

namespace Tovo.Vaxel.Reading;

/// <summary>
/// Refuses a document in which the text from one '&lt;' to the next runs longer than any real tag, before the XML reader holds it whole.
/// An attribute cannot hold a '&lt;', so this bounds every attribute. The longest tag of a real document, a group of 32,000 bricks, has
/// about 181,000 characters.
/// </summary>
internal static class TagLimit
{
    /// <summary>Characters, or bytes of a stream.</summary>
    public const int MaxLength = 4 << 20;

    private static readonly SearchValues<char> s_nameEnds = SearchValues.Create(" \t\r\n/>=\"'");

    /// <summary>Enough of a tag's start to name it and the attribute that runs on.</summary>
    public const int Shown = 4096;

    public static void Check(ReadOnlySpan<char> text)
    {
        // Each window from just after a '<' must hold another; it ends a run no longer than the bound, and the next starts after it.
        for (int start = 0; text.Length - start > MaxLength;)
        {
            int last = text.Slice(start, MaxLength + 1).LastIndexOf('<');
            if (last < 0)
            {
                throw TooLong(text.Slice(start, Shown));
            }

            start += last + 1;
        }
    }

    /// <param name="run">The start of the text after the '&lt;' of the tag that runs on.</param>
    public static FormatException TooLong(ReadOnlySpan<char> run) => Refusal(Describe(run));

    /// <param name="holderAndAttribute">Such as "Brick 6: the 'itemNos' attribute".</param>
    public static FormatException Refusal(string holderAndAttribute) => new(string.Create(
        CultureInfo.InvariantCulture,
        $"{holderAndAttribute} is longer than the {MaxLength:N0} characters that one may hold"));

    /// <summary>Such as "Brick 6: the 'itemNos' attribute", as far as the start of the tag shows it.</summary>
    private static string Describe(ReadOnlySpan<char> run)
    {
        int nameEnd = run.IndexOfAny(s_nameEnds);
        string element = (nameEnd < 0 ? run : run[..nameEnd]).ToString();
        (string? refId, string? open) = (null, null);
        ReadOnlySpan<char> rest = nameEnd < 0 ? [] : run[nameEnd..];
        while (open is null)
        {
            int equals = rest.IndexOf('=');
            int quote = equals < 0 ? -1 : rest[equals..].IndexOfAny('"', '\'');
            if (quote < 0)
            {
                break;
            }

            string name = rest[..equals].Trim(" \t\r\n/").ToString();
            ReadOnlySpan<char> value = rest[(equals + quote + 1)..];
            int close = value.IndexOf(rest[equals + quote]);
            if (close < 0)
            {
                open = name;
            }
            else
            {
                refId = name == "refID" && close <= 16 ? value[..close].ToString() : refId;
                rest = value[(close + 1)..];
            }
        }

        string holder = refId is null ? element : $"{element} {refId}";
        return open is null ? $"{holder}: a tag" : $"{holder}: the '{open}' attribute";
    }
}
