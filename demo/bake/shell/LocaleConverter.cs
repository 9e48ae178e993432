using System.Xml.Linq;

namespace Farwind.Demo.Bake;

/// <summary>Turns the translation sheet, a row for each key and a column for each language, into the resource "Languages".</summary>
internal static class LocaleConverter
{
    private const string Sheet = "demo/bake/shell/Farwind_app_Text_Translations.csv";

    public static void Bake()
    {
        string[][] rows = [.. File.ReadLines(Sheet).Select(line => line.Split(';'))];
        if (Array.Find(rows, row => row.Length != rows[0].Length || row.Contains("")) is { } ragged)
        {
            throw new InvalidDataException($"The row \"{ragged[0]}\" does not have one text for each language.");
        }

        // A column's heading lists the locales that it serves.
        IEnumerable<XElement> languages =
            from column in Enumerable.Range(1, rows[0].Length - 1)
            from id in rows[0][column].Split(' ')
            select new XElement(
                "language",
                new XElement("id", id),
                rows.Skip(1).Select(row => new XElement("element", new XAttribute("name", row[0]), row[column])));
        var note = new XComment($" Made from {Sheet} by \"./bake languages\". ");
        File.WriteAllText(Output.Packaged("Languages.xml"), $"{new XDocument(note, new XElement("languages", languages))}\n");
    }
}
