namespace Farwind.Demo.Content;

/// <summary>The baked pictures of models and paths: square, on a transparent background.</summary>
public static class Covers
{
    /// <summary>Below <see cref="Baked.Folder"/>.</summary>
    public const string Folder = "covers";

    public static string NameOf(DemoModel model) => $"{model.Id.ToLowerInvariant()}.png";

    public static string NameOf(DemoModel model, Assembly path) => $"{model.Id}-{path.Name.Replace(' ', '-')}.png".ToLowerInvariant();

    /// <summary>The file of a cover. Only names in the folder's listing are found, so none leads out of it.</summary>
    public static string? Find(string name) =>
        Directory.EnumerateFiles(Path.Combine(Baked.Folder, Folder)).FirstOrDefault(file => Path.GetFileName(file) == name);
}
