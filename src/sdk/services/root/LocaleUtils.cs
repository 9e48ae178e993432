using System.Text.RegularExpressions;

namespace Corvel;

public static partial class LocaleUtils
{
    /// <summary>Group 1 is the language and group 3 the region; a middle part and a calendar are optional.</summary>
    [GeneratedRegex("^([a-zA-Z]{2,3})[-_](.*[-_])?([a-zA-Z]{2})(@calendar=(buddhist|japanese|gregorian))?$")]
    public static partial Regex localePattern { get; }
}
