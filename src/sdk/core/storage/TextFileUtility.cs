namespace TOVO.Core.IO;

public sealed class TextFile(string name, string text)
{
    public string Name { get; set; } = name;

    public string Text { get; set; } = text;
}

/// <summary>Reads the texts that are packaged with the app.</summary>
public static class TextFileUtility
{
    /// <param name="path">A resource path; an extension is ignored.</param>
    public static string? ReadAllTextOfBundledFile(string path) => PackagedResources.Load<TextResource>(Path.ChangeExtension(path, null))?.Text;

    public static IEnumerable<TextFile> ContentsOfBundledDirectory(string folder)
    {
        foreach (TextResource resource in PackagedResources.LoadAll<TextResource>(folder))
        {
            yield return new TextFile(resource.Name, resource.Text);
        }
    }
}
