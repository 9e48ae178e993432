/*
 * Walks a model's renderers and writes each chosen material texture to a PNG named after the
 * material and the property. ExportTextures is a coroutine that picks the textures, and Export
 * copies, saves and times each of them. Nothing is written until the sequence is run.
 */
using System.Diagnostics;

namespace Base;

/// <summary>Writes the textures of a model's materials as PNG files.</summary>
public static class TextureExporter
{
    public const string FolderName = "ExportedTextures";

    public static string CleanName(Material material) => material.CleanName();

    public static Texture CopyTexture(Texture source) => source.Copy();

    /// <summary>Destroys the texture once it is encoded.</summary>
    public static void SaveTexture(Texture texture, string filePath)
    {
        byte[] png = texture.EncodePng();
        // Destroyed before the write, so a failing disk does not leave the texture behind.
        texture.Destroy();
        File.WriteAllBytes(filePath, png);
    }

    /// <summary>Takes one renderer a frame. The maps of knobs, tubes and pins are left out.</summary>
    public static IEnumerable<Wait> ExportTextures(SceneObject model, string exportPath)
    {
        string[] properties = BrickGeometryAsset.IgnoreNormalMaps ? ["_MainTex", "_PaintMap"] : ["_MainTex", "_PaintMap", "_BumpMap"];
        HashSet<string> exported = [];
        Directory.CreateDirectory(exportPath);
        foreach (Renderer renderer in model.GetAllInChildren<Renderer>(includeInactive: true))
        {
            foreach (Material material in renderer.SharedMaterials)
            {
                string name = CleanName(material).ToMayaCompatibleName();
                foreach (string property in name.IsCommonPartName() ? [] : properties)
                {
                    // The name and property together form the key, so of two materials both named
                    // Red only the first with a _MainTex writes Red_MainTex.png. The texture test
                    // comes first, so a material without one does not use up the key.
                    if (material.GetTexture(property) is Texture texture && exported.Add(name + property))
                    {
                        Export(texture, Path.Combine(exportPath, $"{name}{property}.png"));
                    }
                }
            }

            yield return Wait.Frame;
        }
    }

    private static void Export(Texture texture, string path)
    {
        long start = Stopwatch.GetTimestamp();
        // SaveTexture destroys what it is given, so it gets a copy and the material keeps its own
        // texture.
        SaveTexture(CopyTexture(texture), path);
        DebugLog.Info(FormattableString.Invariant($"Exporting texture {path} ({Stopwatch.GetElapsedTime(start).TotalSeconds:0.00}s)"));
    }
}
