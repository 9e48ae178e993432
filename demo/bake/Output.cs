namespace Farwind.Demo.Bake;

/// <summary>Where baked files go. Their folders are made on the way.</summary>
internal static class Output
{
    /// <summary>A file that the demo service hands out.</summary>
    public static string Served(string name) => Prepare(Path.Combine("demo", "content", "baked", name));

    /// <summary>A file that is packaged with the app.</summary>
    public static string Packaged(string name) => Prepare(Path.Combine("assets", name));

    /// <summary>Saves a drawing as PNG, or as JPEG if the path says so.</summary>
    public static void SavePicture(string path, int width, int height, Action<SKCanvas> draw)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        draw(surface.Canvas);
        using SKImage image = surface.Snapshot();
        using SKData data = image.Encode(Path.GetExtension(path) == ".jpg" ? SKEncodedImageFormat.Jpeg : SKEncodedImageFormat.Png, 86);
        File.WriteAllBytes(path, data.ToArray());
    }

    private static string Prepare(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
