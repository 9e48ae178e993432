using System.Xml.Linq;
using Farwind.Platform;

namespace Farwind.Launcher;

/// <summary>The shell's texts in the device's language, read for a box that is shown before, or instead of, a run.</summary>
internal static class NoticeTexts
{
    private const string Fallback = "en_us";

    /// <summary>The locale that the run is given, or the system's.</summary>
    public static string LocaleOf(LaunchOptions options) => options.Locale ?? System.Globalization.CultureInfo.CurrentUICulture.Name;

    /// <param name="locale">Such as "de-DE" or "zh-Hans-CN"; a language without its country takes its first table.</param>
    /// <param name="english">What is shown when the packaged texts cannot be read or lack the key.</param>
    public static string Find(string locale, string key, string english)
    {
        try
        {
            XElement[] languages = [.. XDocument.Load(Path.Combine(AppRun.AssetsFolder, "Languages.xml")).Descendants("language")];
            string id = locale.Replace('-', '_').ToLowerInvariant();
            string language = id.Split('_')[0];
            XElement? table = Array.Find(languages, entry => Id(entry) == id)
                ?? Array.Find(languages, entry => Id(entry).Split('_')[0] == language)
                ?? Array.Find(languages, entry => Id(entry) == Fallback);
            return table?.Elements("element").FirstOrDefault(element => (string?)element.Attribute("name") == key)?.Value ?? english;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or System.Xml.XmlException)
        {
            return english;
        }
    }

    private static string Id(XElement language) => language.Element("id")?.Value ?? "";
}
