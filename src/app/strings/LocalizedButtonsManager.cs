using System.Xml.Linq;

namespace Farwind.App;

/// <summary>The shell's own short texts in every language, from the resource "Languages".</summary>
public sealed class LocalizedButtonsManager : Singleton<LocalizedButtonsManager>
{
    /// <summary>The answer to every key in a locale that has no table.</summary>
    public const string NoText = "-1";

    private readonly Dictionary<string, Dictionary<string, string>> language = [];

    /// <exception cref="KeyNotFoundException">The locale's table lacks the key.</exception>
    public string GetStringFor(string key) =>
        WebRequests.Instance?.GetLocale() is { } locale && language.TryGetValue(locale, out Dictionary<string, string>? table) ? table[key] : NoText;

    internal static string Text(string key) => Instance?.GetStringFor(key) ?? NoText;

    /// <summary>Unlike the other singletons, this one goes with its screen.</summary>
    protected override void OnCreated()
    {
        TextResource resource = PackagedResources.Load<TextResource>("Languages")
            ?? throw new FileNotFoundException("The text resource \"Languages\" is not packaged.");
        foreach (XElement entry in XDocument.Parse(resource.Text).Descendants("language"))
        {
            Dictionary<string, string> table = language[entry.Element("id")!.Value] = [];
            foreach (XElement element in entry.Elements("element"))
            {
                table[element.Attribute("name")!.Value] = element.Value;
            }
        }
    }
}
